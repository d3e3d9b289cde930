namespace Pawlour.Managers;

/// <summary>Puts messes, chores and the chest into the room.</summary>
public sealed class MinigameInitiatorManager
{
    [Inject] readonly MinigameInitiator.Factory factory = null!;
    [Inject] readonly NavigationManager navigation = null!;

    /// <param name="instance">The cat to blame, if there is one.</param>
    public MinigameInitiator CreateMinigameInitiator(ItemInstance? instance, MinigameType type)
    {
        var initiator = factory.Create(instance, type);
        if (initiator.Record.MinigameType != MinigameType.OpenCompartments)
            initiator.PlaceAt(navigation.FindRandomPointInWorldArea());

        return initiator;
    }
}
