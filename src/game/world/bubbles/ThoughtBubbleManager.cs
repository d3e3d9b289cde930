namespace Pawlour.Managers;

/// <summary>Makes thought bubbles and puts icons in them.</summary>
public sealed class ThoughtBubbleManager
{
    const float PortraitScale = 0.3f;

    [Inject] readonly ThoughtBubble.Factory plainBubbles = null!;
    [Inject] readonly VIPThoughtBubble.Factory vipBubbles = null!;
    [Inject] readonly ResourceManager resources = null!;

    public ThoughtBubble CreateEmptyThoughtBubble(BehaviourBase behaviour) => plainBubbles.Create(behaviour);

    public VIPThoughtBubble CreateVIPThoughtBubble(BehaviourBase behaviour) => vipBubbles.Create(behaviour);

    public void SetIconForThoughtBubble(ThoughtBubble bubble, IconSpriteType icon) =>
        bubble.SetAttentionIcon(resources.GetSpriteFromEnum(icon));

    public void SetupTraitsForThoughtBubble(ThoughtBubbleBase bubble, IReadOnlyList<CatTrait> traits, Color color) =>
        bubble.SetupTraits(traits, color);

    public void SetThoughtBubbleAlert(ThoughtBubbleBase thoughtBubble) => thoughtBubble.SetAlert(true);

    public void SetSpecificCatForThoughtBubble(ThoughtBubble bubble, string catResourceTag) =>
        bubble.SetAttentionIcon(resources.GetSpriteFromCatPortrait(catResourceTag), new Vector2(PortraitScale));
}
