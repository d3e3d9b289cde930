namespace Pawlour.Managers;

/// <summary>Makes thought bubbles and puts icons in them.</summary>
public sealed class ThoughtBubbleManager
{
    const float PortraitScale = 0.3f;

    [Inject] readonly ThoughtBubble.Factory plainBubbles = null!;
    [Inject] readonly VIPThoughtBubble.Factory vipBubbles = null!;
    [Inject] readonly ResourceManager resources = null!;

    readonly List<ThoughtBubbleBase> made = [];

    public ThoughtBubble CreateEmptyThoughtBubble(BehaviourBase behaviour) => Keep(plainBubbles.Create(behaviour));

    public VIPThoughtBubble CreateVIPThoughtBubble(BehaviourBase behaviour) => Keep(vipBubbles.Create(behaviour));

    /// <summary>
    /// Where the "!" of a mess or of a cat that wants a stroke floats in the room shown, for guests to keep clear of. A
    /// guest's own "!" floats in the room that their place already keeps.
    /// </summary>
    public List<Rect> AlertAreas()
    {
        made.RemoveAll(bubble => bubble.Node.IsDestroyed);
        return made.Where(bubble => bubble is { IsAlert: true, WantsToShow: true, Owner: not CustomerBehaviour } && bubble.Owner.IsOnShownMap)
            .Select(bubble => bubble.Area)
            .ToList();
    }

    public void SetIconForThoughtBubble(ThoughtBubble bubble, IconSpriteType icon) =>
        bubble.SetAttentionIcon(resources.GetSpriteFromEnum(icon));

    public void SetupTraitsForThoughtBubble(ThoughtBubbleBase bubble, IReadOnlyList<CatTrait> traits, Color color) =>
        bubble.SetupTraits(traits, color);

    public void SetThoughtBubbleAlert(ThoughtBubbleBase thoughtBubble) => thoughtBubble.SetAlert(true);

    public void SetSpecificCatForThoughtBubble(ThoughtBubble bubble, string catResourceTag) =>
        bubble.SetAttentionIcon(resources.GetSpriteFromCatPortrait(catResourceTag), new Vector2(PortraitScale));

    T Keep<T>(T bubble)
        where T : ThoughtBubbleBase
    {
        made.Add(bubble);
        return bubble;
    }
}
