/*
 * Draws a VIP's known traits as a row of icons, and swaps that row for the attention icon while an
 * alert shows; its factory spawns each bubble under a shared root and sets the owner.
 */
namespace Pawlour.Behaviours;

/// <summary>A VIP's bubble: a row of question marks that turn into traits as they are discovered.</summary>
public sealed class VIPThoughtBubble : ThoughtBubbleBase
{
    Node TraitRow => field ??= Node.Child("VIPView");

    public override void SetupTraits(IReadOnlyList<CatTrait> traits, Color color)
    {
        foreach (var (index, icon) in TraitRow.FindAllInChildren<SpriteRenderer>().Index())
        {
            // With two traits, icons 0 and 1 show them and the later ones show help; traits beyond
            // the last icon go undrawn.
            icon.Sprite = index < traits.Count
                ? Resources.GetSpriteFromCatTrait(traits[index])
                : Resources.GetSpriteFromEnum(IconSpriteType.IconHelp);
        }
    }

    protected override void ShowAlert(bool alert)
    {
        TraitRow.SetActive(!alert);
        AttentionIcon.Node.SetActive(alert);
    }

    public sealed class Factory : TemplateFactory<VIPThoughtBubble>
    {
        [Inject] readonly MiscInteractiblesRoot root = null!;

        public VIPThoughtBubble Create(BehaviourBase behaviour) => Spawn(root.Node, bubble => bubble.Owner = behaviour);

        protected override Node Template() => ThoughtBubbleLayout.VIP();
    }
}
