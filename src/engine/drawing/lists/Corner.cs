namespace Tovarin.Engine.Drawing;

/// <summary>A corner of a quad. Positions are in pixels and texture coordinates run from 0 to 1, all from the top left.</summary>
public record struct Corner(Vector2 Position, Vector2 Uv, Vector2 MaskUv = default)
{
    public static Corner Lerp(in Corner from, in Corner to, float t) => new(
        from.Position + (to.Position - from.Position) * t,
        from.Uv + (to.Uv - from.Uv) * t,
        from.MaskUv + (to.MaskUv - from.MaskUv) * t);
}
