/*
 * Runs the grid path finder on one tiny map whose wall leaves a single gap at (1,2), so each route
 * can be checked by eye. The map comes in through two callbacks, and tests set the movement
 * options before they search.
 */
using Tovarin.Extensions.Pathfinding;

namespace Tovarin.Extensions.Tests;

public sealed class PathFinderTests
{
    /// <summary>Four cells by three, with a wall across all but the top row.</summary>
    readonly NavigationPathFinder finder = new()
    {
        IsValidCoord = cell => cell is { X: >= 0 and < 4, Y: >= 0 and < 3 },
        IsBlocked = cell => cell is { X: 1, Y: < 2 },
    };

    /// <summary>
    /// A path includes its start cell, even when that cell is a wall. A blocked goal, or a goal
    /// equal to the start, gives no path.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, "(0,0)(0,1)(0,2)(1,2)(2,2)(2,1)(2,0)")]
    [InlineData(0, 2, true, "(0,0)(0,1)(1,2)(2,1)(2,0)")]
    [InlineData(1, 3, false, "(1,0)(2,0)(3,0)")]
    [InlineData(0, 1, false, "")]
    [InlineData(3, 3, false, "")]
    public void Paths_go_round_walls_and_may_start_in_one(int from, int to, bool diagonals, string expected)
    {
        finder.AllowDiagonals = diagonals;

        var path = finder.FindPath(new(from, 0), new(to, 0)) ?? [];

        Assert.Equal(expected, string.Concat(path.Select(node => new GridPosition(node))));
    }

    /// <summary>
    /// The route has to enter column 1 at (1,2), so one refused step there leaves no path at all.
    /// </summary>
    [Theory]
    [InlineData(489, true)]
    [InlineData(490, false)]
    public void A_costly_enough_step_is_a_wall(int cost, bool passable)
    {
        finder.CustomHeuristicCost = (next, _) => next.X == 1 ? cost : 0;

        Assert.Equal(passable, finder.FindPath(new(0, 0), new(2, 0)) is not null);
    }

    /// <summary>
    /// The counts include the start cell and blocked cells: 5 is the cell with its four neighbours,
    /// 9 the full block around it. With heavy diagonals the range from 11 to 14 holds just the four
    /// corners.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 10, 5)]
    [InlineData(true, false, 0, 10, 9)]
    [InlineData(true, true, 11, 14, 4)]
    public void An_area_is_measured_in_steps(bool diagonals, bool heavy, int min, int max, int cells)
    {
        (finder.AllowDiagonals, finder.HeavyDiagonals) = (diagonals, heavy);

        Assert.Equal(cells, finder.GetArea(new(2, 1), min, max).Count);
    }
}
