namespace Pawlour.Behaviours;

// Pending: the rest of the piece.
/// <summary>A piece of furniture in the world.</summary>
public class FurnitureBehaviour : BehaviourBase
{
    public FurnitureInstance Instance => (FurnitureInstance)ItemInstance!;
    public FurnitureInfoData Info => Instance.Info;
    public IReadOnlyList<FurnitureInteraction> InteractionPoints { get; } = [];
    public bool PickedUp { get; private set; }

    /// <summary>The piece's main drawing, for whoever must sort with it.</summary>
    public SpriteRenderer Renderer => field ??= Node.FindInChildren<SpriteRenderer>()!;

    public void ShowGridForThisFurniture()
    {
    }
}
