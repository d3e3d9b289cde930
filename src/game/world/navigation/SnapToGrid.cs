namespace Pawlour.Navigation;

/// <summary>Lines a piece of furniture up with the cells.</summary>
public sealed class SnapToGrid : Component
{
    [Inject] readonly NavigationManager navigation = null!;

    public void Snap(int sizeX = 1, int sizeY = 1) => Node.Position = navigation.SnapObjectToGrid(Node.Position, sizeX, sizeY);
}
