namespace Pawlour.Managers;

/// <summary>Puts messes, chores and the chest into the room.</summary>
public sealed class MinigameInitiatorManager
{
    // Enough draws that a room with a long line still finds a clear spot nearly always; the last one stands otherwise.
    const int PlacesToTry = 12;

    [Inject] readonly MinigameInitiator.Factory factory = null!;
    [Inject] readonly NavigationManager navigation = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly CustomerManager customers = null!;

    /// <param name="instance">The cat to blame, if there is one.</param>
    public MinigameInitiator CreateMinigameInitiator(ItemInstance? instance, MinigameType type)
    {
        var initiator = factory.Create(instance, type);
        if (initiator.Record.MinigameType != MinigameType.OpenCompartments)
            initiator.PlaceAt(FindPlace());

        return initiator;
    }

    // A mess's bubble floats up and to the right of it, and must not hide the name or the face of someone standing there,
    // nor what floats over them, nor anyone who comes later to stand in line or where a guest is headed with a cat, where the
    // mess will still be.
    Vector2 FindPlace()
    {
        var plates = world.GetAllCustomersInWorld().Select(customer => customer.Behaviour).OfType<CustomerBehaviour>()
            .Where(body => !body.Node.IsDestroyed)
            .SelectMany(body => new[] { CustomerNameRenderer.AreaFor(body.Node.Position), body.FaceArea })
            .Concat(customers.RoomsOfGuests())
            .ToList();
        var bubbleSize = ThoughtBubbleLayout.LargestPlainSize;
        var point = navigation.FindRandomPointInWorldArea();
        for (var tries = 1; tries < PlacesToTry && plates.Exists(Rect.FromCenter(point + MinigameInitiator.BubbleOffset, bubbleSize).Overlaps); tries++)
            point = navigation.FindRandomPointInWorldArea();

        return point;
    }
}
