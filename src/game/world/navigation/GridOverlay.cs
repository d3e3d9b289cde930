namespace Pawlour.Navigation;

/// <summary>Marks the cells that furniture can stand on while the player decorates, coral where they are taken.</summary>
public sealed class GridOverlay : Renderer
{
    const float Gap = 0.05f;

    static readonly Color Occupied = Theme.Coral;
    static readonly Color Empty = Theme.Cream.WithAlpha(0.8f);

    [Inject] readonly MapBoundsManager maps = null!;
    [Inject] readonly ExpansionManager expansions = null!;

    /// <summary>The floor's marks lie over the rugs; the wall's go behind the hangings, which they would hide.</summary>
    public FurnitureArea Area
    {
        get;
        set => (field, Order) = (value, value == FurnitureArea.Wall ? int.MinValue : int.MaxValue);
    }

    Sprite Marker => field ??= Art.Get("room/cell");

    public bool Shows(NavigationCell cell) => cell.ValidFurniture.Count > 0
        && expansions.UnlockedAreaContains(cell.WorldPosition)
        && Area switch
        {
            FurnitureArea.Floor => !cell.IsWall && !cell.IsVosselRow,
            FurnitureArea.Wall => cell.IsWall,
            _ => true,
        };

    public override void Draw(DrawList list)
    {
        var grid = maps.GetCurrentNavigationGrid();
        foreach (var cell in grid.NavigationCells)
        {
            var square = Rect.FromCenter(cell.WorldPosition, new Vector2(grid.CellSize - Gap));
            if (list.CanSee(square) && Shows(cell))
                list.Sprite(Marker, square, Matrix3x2.Identity, cell.IsBlocked ? Occupied : Empty);
        }
    }
}
