namespace Pawlour.Tests.Journeys;

/// <summary>What a player sees of the guests in the room, and of what floats over them and over the cats.</summary>
static class GuestsInTheRoom
{
    /// <summary>Those in the room who are not on their way somewhere.</summary>
    public static List<CustomerBehaviour> Standing(Player player) => InTheRoom(player).FindAll(guest => guest.HasReachedTarget);

    /// <summary>Those who have come in and are not leaving, walking or standing.</summary>
    public static List<CustomerBehaviour> InTheRoom(Player player) => player.FindAll<CustomerBehaviour>().FindAll(guest => guest.Customer.Arrived
        && guest.CustomerAI.CurrentAction != CustomerAction.Leave);

    /// <summary>Where a guest stands, as the game keeps it clear; a pixel's touch at its edge covers nothing.</summary>
    public static Rect Figure(CustomerBehaviour guest) => guest.BodyArea.Grown(-1f / Sprite.PixelsPerUnit);

    /// <summary>The clouds of messes and of cats that want a stroke, as drawn.</summary>
    public static IEnumerable<Rect> Alerts(Player player) => player.FindAll<ThoughtBubble>()
        .Where(bubble => bubble is { IsAlert: true, Owner: not CustomerBehaviour } && bubble.Owner.IsOnShownMap)
        .Select(bubble => bubble.Node.Child<SpriteRenderer>("ThoughtBubbleRenderer"))
        .Where(cloud => cloud.Node.IsActiveInHierarchy)
        .Select(cloud => cloud.Bounds);

    /// <summary>The paw coins that cats offer over their heads, as drawn.</summary>
    public static IEnumerable<Rect> Tokens(Player player) => player.FindAll<GhostCollectibleBehaviour>()
        .Where(token => token.CollectibleAI is { IsCollected: false } && token.Icon.Node.IsActiveInHierarchy)
        .Select(token => token.Icon.Bounds);

    public static IEnumerable<(string What, Rect Box)> Floating(CustomerBehaviour guest)
    {
        if (guest.CustomerAI.BehaviourThoughtBubble?.Node.Child<SpriteRenderer>("ThoughtBubbleRenderer") is { Node.IsActiveInHierarchy: true } cloud)
            yield return ("wish", cloud.Bounds);
        if (guest.CustomerTimer.Node.Child("Plate") is RectNode { IsActiveInHierarchy: true } && guest.CustomerTimer.Node.Child("Back") is RectNode timer)
            yield return ("timer", timer.WorldRect);
    }
}
