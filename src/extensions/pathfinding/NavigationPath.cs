using Tovarin.Engine.Drawing;
using Point = (int X, int Y);

namespace Tovarin.Extensions.Pathfinding;

/// <summary>Cells that a mover takes one at a time. It works on the very list of points that it is given.</summary>
public sealed class NavigationPath(List<Point> path)
{
    int _currentIndex;

    public NavigationPath(IEnumerable<NavigationNode> nodes) : this(nodes.Select(node => (node.X, node.Y)).ToList()) { }

    public int Length => path.Count;

    public bool HasNextPoint() => _currentIndex < Length;

    /// <summary>(0, 0) once there are none left.</summary>
    public Point GetNextPoint() => HasNextPoint() ? path[_currentIndex++] : default;

    public Point PeekDestination() => path[^1];

    public void AppendPoint(Point point) => path.Add(point);

    public void PrependPoint(Point point) => path.Insert(0, point);

    public void StripLastPoint() => path.RemoveAt(Length - 1);

    /// <summary>Shows the path as a green line for this frame, for debugging.</summary>
    public void Draw()
    {
        var line = new LineRenderer { Color = new(0, 1, 0), Layer = SortingLayer.FrontOfEverything };
        line.Points.AddRange(path.Select(point => new Vector2(point.X, point.Y)));
        Runtime.Current.Scenes.Active.Add(new Node(nameof(NavigationPath)).With(line)).Destroy();
    }

    public override string ToString() => $"FullPath: {string.Concat(path.Select(point => $"({point.X}.0, {point.Y}.0),"))}";
}
