/*
 * Times one path search over a grid prepared beforehand. The constructor loads a save and blocks
 * the grid with rows of obstacles, so that FindPath repeats the same search; Dispose ends the
 * player that the grid came from.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>The longest walk there is: from end to end of the largest café, zigzagging between rows of furniture.</summary>
sealed class PathBench : IDisposable
{
    const int LargestCafeLevel = 46;
    const float RowSpacing = 2.4f;
    const float Aisle = 0.8f;

    static readonly Vector2 From = new(Floorplan.CafeLeft + 0.5f, 0);
    static readonly Vector2 To = new(Floorplan.CafeRight - 0.5f, -3);

    readonly Player player = Player.WithSave(Saves.Level(LargestCafeLevel));
    readonly NavigationGrid grid;

    public PathBench()
    {
        grid = player.Get<MapBoundsManager>().GetCurrentNavigationGrid();
        var row = 0;
        for (var x = Floorplan.FirstCafeRight; x < To.X - RowSpacing; x += RowSpacing)
        {
            var footprint = Floorplan.Between(x, x + 2 * grid.CellSize, Floorplan.FloorFront + Aisle, Floorplan.Skirting);
            // The offset reads row before the increment and the owner after it: the first row
            // stays put as owner -1, the second moves by -0.8 as owner -2, so the gaps alternate
            // ends.
            grid.SetObstacleActive(footprint.Moved(new Vector2(0, row++ % 2 * -Aisle)).Grown(0.05f), active: true, owner: -row);
        }
    }

    public void FindPath() =>
        _ = grid.FindPath(From, To, nextBest: false) ?? throw new InvalidOperationException("No way across the café.");

    public void Dispose() => player.Dispose();
}
