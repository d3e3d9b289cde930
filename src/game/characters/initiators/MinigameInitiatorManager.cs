namespace Pawlour.Managers;

/// <summary>Puts messes, chores and the chest into the room.</summary>
public sealed class MinigameInitiatorManager
{
    // Enough draws that a room with a long line and every guest served still finds a clear spot nearly always.
    const int PlacesToTry = 40;

    [Inject] readonly MinigameInitiator.Factory factory = null!;
    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly CustomerManager customers = null!;

    /// <summary>Puts a mess or a chore where its "!" covers nobody, or the chest in its corner; none when the room is too full.</summary>
    /// <param name="instance">The cat to blame, if there is one.</param>
    public MinigameInitiator? CreateMinigameInitiator(ItemInstance? instance, MinigameType type)
    {
        var place = type == MinigameType.OpenCompartments ? Vector2.Zero : FindPlace();
        if (place is not { } clear)
            return null;

        var initiator = factory.Create(instance, type);
        if (initiator.Record.MinigameType != MinigameType.OpenCompartments)
            initiator.PlaceAt(clear);

        return initiator;
    }

    // A mess's bubble floats up and to the right of it, and must not hide the name or the face of someone standing there,
    // nor what floats over them, nor anyone who comes later to stand in line or where a guest is headed with a cat, where the
    // mess will still be. A room with no such spot gets no mess for now.
    Vector2? FindPlace()
    {
        var plates = world.GetAllCustomersInWorld().Select(customer => customer.Behaviour).OfType<CustomerBehaviour>()
            .Where(body => !body.Node.IsDestroyed)
            .SelectMany(body => new[] { CustomerNameRenderer.AreaFor(body.Node.Position), body.FaceArea })
            .Concat(customers.RoomsOfGuests())
            .ToList();
        var bubbleSize = ThoughtBubbleLayout.LargestPlainSize;
        for (var tries = 0; tries < PlacesToTry; tries++)
        {
            var point = navigation.FindRandomPointInWorldArea();
            if (!plates.Exists(Rect.FromCenter(point + MinigameInitiator.BubbleOffset, bubbleSize).Overlaps))
                return point;
        }

        return null;
    }
}
