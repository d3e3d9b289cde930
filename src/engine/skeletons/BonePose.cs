using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>A placement as drawings give it: pixels with y down, and degrees clockwise.</summary>
record struct BonePose(float X, float Y, float Rotation, float ScaleX, float ScaleY)
{
    public static BonePose Identity => new(0, 0, 0, 1, 1);

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new(
        from.X + (to.X - from.X) * t,
        from.Y + (to.Y - from.Y) * t,
        from.Rotation + (to.Rotation - from.Rotation) * t,
        from.ScaleX + (to.ScaleX - from.ScaleX) * t,
        from.ScaleY + (to.ScaleY - from.ScaleY) * t);

    public readonly BonePose Plus(in BonePose offset, float weight = 1) => new(
        X + offset.X * weight,
        Y + offset.Y * weight,
        Rotation + offset.Rotation * weight,
        ScaleX * (1 + (offset.ScaleX - 1) * weight),
        ScaleY * (1 + (offset.ScaleY - 1) * weight));

    /// <summary>The same placement in the engine's space: world units with y up.</summary>
    public readonly Matrix3x2 ToMatrix()
    {
        var (sin, cos) = MathF.SinCos(-Rotation * Maths.DegreesToRadians);
        return new(cos * ScaleX, sin * ScaleX, -sin * ScaleY, cos * ScaleY, X / Sprite.PixelsPerUnit, -Y / Sprite.PixelsPerUnit);
    }
}
