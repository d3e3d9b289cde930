namespace Pawlour.Behaviours;

/// <summary>A place where a cat or a customer uses a piece of furniture.</summary>
public sealed class FurnitureInteraction(FurnitureBehaviour piece, FurnitureInteractionType type) : Component
{
    public FurnitureBehaviour FurnitureBehaviour => piece;
    public FurnitureInteractionType InteractionType => type;

    /// <summary>Set by whoever is using the place or is on the way to it.</summary>
    public bool Occupied { get; set; }

    /// <summary>Where the places of a kind of furniture lie, from the middle of its footprint.</summary>
    public static Vector2[] Offsets(FurnitureInfoData item)
    {
        var (x, y) = (item.InteractionPointOffsetX, item.InteractionPointOffsetY - DropToFloor(item.InteractionTag));
        return item.InteractionTag switch
        {
            FurnitureInteractionType.None => [],
            FurnitureInteractionType.CatScratch or FurnitureInteractionType.CustomerSit_Double => [new(x, y), new(-x, y)],
            _ => [new(x, y)],
        };
    }

    /// <summary>The table gives the seat or the cushion; whoever uses it stands this much lower.</summary>
    static float DropToFloor(FurnitureInteractionType type) => type switch
    {
        FurnitureInteractionType.CatSleep_Default => 0.15f,
        FurnitureInteractionType.CustomerSit => 0.57f,
        FurnitureInteractionType.CustomerSit_Short => 0.48f,
        FurnitureInteractionType.CustomerSit_Tall => 0.73f,
        _ => 0,
    };
}
