namespace Pawlour;

/// <summary>Outlines a square around a point.</summary>
public sealed class DebugSquare : DebugShape
{
    public float Size { get; set; } = 1;

    public override void UpdateShape() => Area = Rect.FromCenter(Node.Position, new Vector2(Size));
}
