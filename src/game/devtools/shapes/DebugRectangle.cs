namespace Pawlour;

/// <summary>Outlines the size of a rectangle around its position.</summary>
public sealed class DebugRectangle : DebugShape
{
    public override void UpdateShape() => Area = Rect.FromCenter(Node.Position, RectNode.WorldRect.Size);
}
