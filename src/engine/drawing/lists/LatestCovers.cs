namespace Tovarin.Engine.Drawing;

/// <summary>
/// For each square tile of the box around a frame's opaque covers, the latest cover in the order they are drawn whose box
/// reaches into it. Asking whether a cover drawn after some place reaches a box, or holds a point, then looks at the few
/// tiles there instead of at every cover, and a page of cards names dozens of covers, each reaching only its own card: a
/// card's cat is asked of every card after its own, which it never lies under. It only turns a question away; where a
/// tile says that a later cover may reach, the covers themselves are to be asked.
/// </summary>
public sealed class LatestCovers
{
    /// <summary>Pixels along a tile's side: about the gap between two cards and the margin of a card's picture.</summary>
    public const int TileSide = 32;

    // The most tiles kept. Covers can lie far outside the view, as a page sliding in does, and tiles over all the box about
    // them would be millions, each filled every frame: past this the tiles are made larger, which only makes them say "may"
    // more often.
    public const int MostTiles = 1 << 14;

    int[] latest = [];
    int columns, rows;
    float side = TileSide;
    Vector2 origin;

    /// <summary>How many tiles it keeps for the covers' box given last.</summary>
    public int TileCount => columns * rows;

    /// <summary>Forgets every cover, for covers that lie within <paramref name="around"/>.</summary>
    public void Begin(Rect around)
    {
        origin = around.Min;
        side = TileSide;
        (columns, rows) = Count(around, side);
        while ((long)columns * rows > MostTiles)
            (columns, rows) = Count(around, side *= 2);
        var size = columns * rows;
        if (latest.Length < size)
            latest = new int[size];
        latest.AsSpan(0, size).Fill(-1);
    }

    /// <summary>Notes a cover's box, drawn at <paramref name="place"/>.</summary>
    public void Add(Rect box, int place)
    {
        var (left, top, right, bottom) = Tiles(box);
        for (var row = top; row <= bottom; row++)
        {
            foreach (ref var tile in latest.AsSpan(row * columns + left, right - left + 1))
                tile = Math.Max(tile, place);
        }
    }

    /// <summary>False when no cover drawn after <paramref name="place"/> reaches a point of the box.</summary>
    public bool MayReach(Rect box, int place)
    {
        var (left, top, right, bottom) = Tiles(box);
        for (var row = top; row <= bottom; row++)
        {
            foreach (var tile in latest.AsSpan(row * columns + left, right - left + 1))
            {
                if (tile > place)
                    return true;
            }
        }
        return false;
    }

    /// <summary>False when no cover drawn after <paramref name="place"/> holds both corners of the box.</summary>
    public bool MayHold(Rect box, int place) => MayHold(box.Min, place) && MayHold(box.Max, place);

    /// <summary>False when no cover drawn after <paramref name="place"/> holds the point.</summary>
    public bool MayHold(Vector2 point, int place) => columns > 0 && latest[Row(point.Y) * columns + Column(point.X)] > place;

    // The tiles from the one that holds the box's least corner to the one that holds its greatest, none for an inverted box.
    // A point past the edge of the covers' box counts as in the tile at that edge, so every tile that holds a point of a
    // cover's box lies within the cover's own tiles.
    (int Left, int Top, int Right, int Bottom) Tiles(Rect box) =>
        columns == 0 || !(box.Width >= 0 && box.Height >= 0) ? (0, 0, -1, -1) : (Column(box.X), Row(box.Y), Column(box.Right), Row(box.Top));

    int Column(float x) => Tile(x - origin.X, columns);

    int Row(float y) => Tile(y - origin.Y, rows);

    int Tile(float offset, int count) => offset >= 0 ? (int)MathF.Min(offset / side, count - 1) : 0;

    // No covers, no tiles; a box without bounds is one tile, which turns nothing away.
    static (int Columns, int Rows) Count(Rect around, float side) =>
        around.IsEmpty ? (0, 0)
        : !float.IsFinite(around.Width) || !float.IsFinite(around.Height) ? (1, 1)
        : ((int)MathF.Min(MathF.Ceiling(around.Width / side) + 1, int.MaxValue / 2), (int)MathF.Min(MathF.Ceiling(around.Height / side) + 1, int.MaxValue / 2));
}
