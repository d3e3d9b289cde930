namespace Pawlour.Navigation;

/// <summary>Blocks the cells under a piece of furniture or a station.</summary>
public sealed class NavigationObstacle : Component
{
    // Reaches just into the cells round the footprint, which makes them the ring that walkers avoid.
    const float GridMargin = 0.1f;

    [Inject] readonly NavigationManager navigation = null!;

    public Vector2 HitboxSize { get; set; }

    /// <summary>Sizes the hit box for a footprint in cells.</summary>
    public void SetupHitboxInfo(int sizeX, int sizeY, bool cellBoost = false)
    {
        var cell = navigation.GetCellSize();
        HitboxSize = new Vector2(sizeX, sizeY) * cell + new Vector2(GridMargin + (cellBoost ? cell / 2 : 0));
    }

    public void SetObstacleActive(bool active) => SetObstacleActiveForLocation(Node.Position, active);

    public void SetObstacleActiveForLocation(Vector2 location, bool active) =>
        navigation.SetObstacleForBounds(Rect.FromCenter(location, HitboxSize), active, Node.Id);

    /// <summary>Why this piece may not stand where it is now, as a text key; empty when it may.</summary>
    public string WhyNotHere(FurnitureType furnitureType) => navigation.WhyNotPlacable(Rect.FromCenter(Node.Position, HitboxSize), furnitureType);

    public bool CanCreateActiveObstacleAtCurrentLocation(FurnitureType furnitureType)
    {
        var box = Rect.FromCenter(Node.Position, HitboxSize);
        return navigation.AreBoundCellsWithinUnlockedExpansionBounds(box) && navigation.AreBoundsClearForObstacle(box, furnitureType);
    }
}
