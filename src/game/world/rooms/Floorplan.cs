namespace Pawlour.Behaviours;

/// <summary>Where things lie in the world, which holds the lounge on the left and the café on the right.</summary>
public static class Floorplan
{
    public const float CellSize = 0.4f;

    /// <summary>Where the wall meets the floor.</summary>
    public const float Skirting = 1;

    /// <summary>The nearest floor that the dock leaves in view.</summary>
    public const float FloorFront = -3.4f;

    public const float HighestHanging = 4.6f;
    public const float MapSeparator = -25;

    public const int CafeSteps = 9;
    public const float CafeStepWidth = 6 * CellSize;
    public const float CafeLeft = -4.4f;
    public const float FirstCafeRight = 4.4f;
    public const float CafeRight = FirstCafeRight + (CafeSteps - 1) * CafeStepWidth;
    public const float DoorX = -3.6f;
    public const float StairsX = 3.4f;

    public const float LoungeLeft = -72;
    public const float FirstLoungeLeft = -56;
    public const float LoungeRight = -47.2f;
    public const float LoungeExitX = -48.4f;

    // Keeps a cell that fills an area to its very edge from being lost to rounding.
    const float Slack = 0.1f;

    // Its left end sits far enough in that a long-haired customer at the head of the line stays clear of the window's edge.
    public static readonly Rect WaitingArea = new(-5.2f, -1.2f, 4.1f, 1.2f);

    /// <summary>The line of customers is laid out from a point past the room's left end, and the café's grid must hold all of it.</summary>
    public static readonly float CafeGridLeft = MathF.Min(CafeLeft, MathF.Floor(WaitingArea.Left / CellSize) * CellSize);

    // Each room's ends, and the whole first café in a window of 16:10, come to rest with no window under the side buttons.
    public static readonly float[] CafeWindows = [-1.4f, 5.8f, 9.2f, 15.4f, 20.2f];
    public static readonly float[] LoungeWindows = [-52.8f, -61.6f, -70.4f];

    /// <summary>The floor between two places along the room.</summary>
    public static Rect Floor(float left, float right) => Between(left, right, FloorFront, Skirting).Grown(Slack);

    /// <summary>The floor of a whole map, the parts that are still locked included.</summary>
    public static Rect WholeFloor(MapID map) => map == MapID.Cafe ? Floor(CafeLeft, CafeRight) : Floor(LoungeLeft, LoungeRight);

    /// <summary>The floor and the wall between two places along the room.</summary>
    public static Rect Room(float left, float right) => Between(left, right, FloorFront, HighestHanging).Grown(Slack);

    /// <summary>A room with the ring of blocked cells that a grid needs round it.</summary>
    public static Rect Grid(float left, float right)
    {
        var cells = Between(left, right, FloorFront, HighestHanging).Grown(CellSize);
        return new Rect(cells.Min, cells.Size + new Vector2(Slack));
    }

    public static Rect Between(float left, float right, float bottom, float top) =>
        Rect.FromMinMax(new(left, bottom), new(right, top));
}
