/*
 * Checks path finding, rounding of points to cells, and the obstacles and reservations held by a
 * navigation grid. Most tests draw a small map as text: Draw turns it into a grid of unit cells
 * and gives back the corners of the cells by mark, which then serve as start, destination and
 * expected way. Row goes in the other direction and writes a grid row as marks, so that changes to
 * obstacles and reservations can be compared as strings.
 */
namespace Pawlour.Tests.World;

public sealed class NavigationGridTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // S start, D destination, # furniture, ~ beside furniture, W wall, * the way expected.
    [Theory]
    [InlineData("S**.|...D")]
    [InlineData("...|S#D|.*.")]
    [InlineData("S#|#D")]
    [InlineData(".***.|S~~~D")]
    [InlineData("SWD|.*.")]
    [InlineData("S*~*D|#####")]
    public void A_path_takes_the_cheapest_way_and_breaks_ties_the_same_every_time(string map)
    {
        // In the first map two straight steps come before the diagonal one, and in the second the
        // lower of two equal ways wins. The third lets a diagonal pass between two pieces of
        // furniture that touch at a corner.
        var (grid, marks) = Draw(map);

        var path = grid.FindPath(marks['S'].Single(), marks['D'].Single(), nextBest: false)!;

        // Path points are cell centres, so half a cell is taken off to match the corners in the
        // lookup. The start and the destination are dropped.
        var between = path.Points.Skip(1).SkipLast(1).Select(point => point - new Vector2(0.5f));
        // Sorting by x gives walking order because each map runs left to right with at most one
        // star per column. Cells beside furniture are left out, so the last map may cross one
        // without marking it.
        Assert.Equal(marks['*'].OrderBy(point => point.X), between.Except(marks['~']));
        Assert.Equal(marks['D'].Single(), path.PeekDestination());
    }

    [Theory]
    [InlineData(true, HeuristicMethod.Diagonal, 4)]
    [InlineData(false, HeuristicMethod.Manhattan, 7)]
    public void A_search_may_be_kept_to_straight_steps(bool allowDiagonals, HeuristicMethod method, int points)
    {
        // From (1, 1) to (4, 4) takes three diagonal steps or six straight ones. The start counts
        // as a point, giving 4 and 7.
        var open = new NavigationGrid(new Rect(0, 0, 6, 6), cellSize: 1) { AllowDiagonals = allowDiagonals, Method = method };

        var path = open.FindPath(new Vector2(1, 1), new Vector2(4, 4), nextBest: false)!;

        Assert.Equal(points, path.Points.Count);
    }

    [Fact]
    public void With_no_way_through_there_is_no_path_unless_the_next_best_will_do()
    {
        var (grid, marks) = Draw("S#..D");
        var (start, dest) = (marks['S'].Single(), marks['D'].Single());

        Assert.Null(grid.FindPath(start, dest, nextBest: false));
        // The next best path begins at the centre of cell 2, the first open cell past the
        // furniture.
        Assert.Equal(new Vector2(2.5f, 0.5f), grid.FindPath(start, dest, nextBest: true)!.Points[0]);
    }

    [Fact]
    public void A_walker_inside_furniture_sets_out_from_the_nearest_open_cell_and_may_end_inside_some()
    {
        var (grid, _) = Draw("#...|.#.#|....");

        // Both ends lie in furniture cells. The start moves to the centre of an open cell, while
        // the destination is kept as the exact point asked for.
        var path = grid.FindPath(new Vector2(1, 1), new Vector2(3.1f, 1.1f), nextBest: false)!;

        Assert.Equal(new Vector2(0.5f, 0.5f), path.Points[0]);
        Assert.Equal(new Vector2(3.1f, 1.1f), path.PeekDestination());
    }

    [Fact]
    public void An_open_cell_is_its_own_nearest_and_asking_allocates_nothing()
    {
        var (grid, _) = Draw("#..|...");
        var (open, blocked) = (grid.GetCellForPoint(new Vector2(1.5f, 0.5f)), grid.GetCellForPoint(new Vector2(0.5f, 0.5f)));
        // A call before the measurement, so that one-time allocations of a first call are not
        // counted.
        grid.GetClosestOpenCell(open);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var nearest = grid.GetClosestOpenCell(open);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Same(open, nearest);
        Assert.False(grid.GetClosestOpenCell(blocked).IsBlocked);
    }

    [Fact]
    public void A_hopeless_search_gives_up()
    {
        var grid = new NavigationGrid(new Rect(0, 0, 60, 60), cellSize: 1);
        grid.GetCellForPoint(Vector2.Zero).ValidFurniture = [FurnitureType.Wall];

        // Null is expected even though a next best way would be accepted.
        Assert.Null(grid.FindPath(Vector2.Zero, new Vector2(50), nextBest: true));
    }

    [Theory]
    [InlineData(1.0f, 1)]
    [InlineData(1.4f, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-9f, 0)]
    [InlineData(9f, 3)]
    public void A_point_rounds_to_a_cell(float x, int column) =>
        Assert.Equal(column, Draw("....").Grid.GetCellForPoint(new Vector2(x, 0)).GridPosition.X);

    [Fact]
    public void Lifting_a_piece_clears_only_what_its_neighbour_does_not_hold()
    {
        var (grid, _) = Draw(".....|.....|.....");
        var (left, right) = (new Rect(1, 1, 1, 1).Grown(0.05f), new Rect(3, 1, 1, 1).Grown(0.05f));

        grid.SetObstacleActive(left, active: true, owner: 1);
        grid.SetObstacleActive(right, active: true, owner: 2);
        // Cell 2 lies beside both pieces. Lifting the left one therefore clears cells 0 and 1 but
        // leaves 2 marked for the right one.
        Assert.Equal("~#~#~", Row(grid, 1));
        Assert.False(grid.AreBoundsClearForObstacle(left, FurnitureType.Normal));
        Assert.True(grid.AreBoundsClearForObstacle(left, FurnitureType.Rug));
        // Draw allows only Normal and Rug in cells not marked W, so a wall piece finds no place
        // here.
        Assert.False(grid.AreBoundsClearForObstacle(new Rect(0, 0, 1, 1), FurnitureType.Wall));

        grid.SetObstacleActive(left, active: false, owner: 1);
        Assert.Equal("..~#~", Row(grid, 1));
    }

    [Fact]
    public void Walkers_do_not_share_or_release_each_others_cells()
    {
        var (grid, _) = Draw("....");

        grid.SetCellsReservedInBounds(new Rect(0, 0, 2, 1), reserved: true, owner: 1);
        // Both walkers ask for cell 1 and the first keeps it. The second gets only cell 2, so its
        // release frees that one alone.
        grid.SetCellsReservedInBounds(new Rect(1, 0, 2, 1), reserved: true, owner: 2);
        Assert.Equal("rrr.", Row(grid, 0));

        grid.SetCellsReservedInBounds(new Rect(1, 0, 2, 1), reserved: false, owner: 2);
        Assert.Equal("rr..", Row(grid, 0));
    }

    static string Row(NavigationGrid grid, int y) =>
        string.Concat(Enumerable.Range(0, grid.GridSizeX).Select(x => MarkOf(grid.NavigationCells[x, y])));

    /// <summary>
    /// The order of the arms matters: an obstacle or avoidance mark hides a reservation, and r
    /// stands for a cell that is none of the others.
    /// </summary>
    static char MarkOf(NavigationCell cell) => cell switch
    {
        { IsObstacle: true } => '#',
        { IsAvoidanceArea: true } => '~',
        { IsFree: true } => '.',
        _ => 'r',
    };

    /// <summary>A grid of unit cells from rows written top first, and the lower left corners of the cells by their marks.</summary>
    static (NavigationGrid Grid, ILookup<char, Vector2> Marks) Draw(string map)
    {
        var rows = map.Split('|');
        var grid = new NavigationGrid(new Rect(0, 0, rows[0].Length, rows.Length), cellSize: 1);
        var cells = grid.NavigationCells.Cast<NavigationCell>().ToList();
        foreach (var cell in cells)
        {
            cell.NavigationState = NavigationState.Walkable;
            cell.IsObstacle = Mark(cell) == '#';
            cell.IsAvoidanceArea = Mark(cell) == '~';
            cell.ValidFurniture = Mark(cell) == 'W' ? [FurnitureType.Wall] : [FurnitureType.Normal, FurnitureType.Rug];
        }

        // With unit cells and the grid's origin at zero, a cell's grid position is also its lower
        // left corner.
        return (grid, cells.ToLookup(Mark, cell => new Vector2(cell.GridPosition.X, cell.GridPosition.Y)));

        // Grid rows count from the bottom and text rows from the top, so y 0 reads the last row.
        char Mark(NavigationCell cell) => rows[^(cell.GridPosition.Y + 1)][cell.GridPosition.X];
    }
}
