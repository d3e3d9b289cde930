/*
 * Draws two lines that cross at its node's position, each as long as Size, in world units.
 */
namespace Pawlour;

/// <summary>Marks a point.</summary>
public sealed class DebugCross : DebugShape
{
    public float Size { get; set; } = 0.1f;

    public override void UpdateShape() => Area = Rect.FromCenter(Node.Position, new Vector2(Size));

    public override void DrawShape(DrawList list)
    {
        DrawLine(list, Anchor.Left, Anchor.Right);
        DrawLine(list, Anchor.Bottom, Anchor.Top);
    }
}
