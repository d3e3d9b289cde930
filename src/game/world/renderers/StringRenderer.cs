/*
 * Redraws the string as a quadratic Bézier curve through six points whenever UpdateString is
 * called.
 */
namespace Pawlour.Animators;

/// <summary>Draws the arc of string that a price tag hangs by.</summary>
public sealed class StringRenderer : Component
{
    const float ArcShift = 0.2f;
    const int PointCount = 6;

    LineRenderer Line => field ??= Node.Child<LineRenderer>("Line");

    public void UpdateString(Vector2 start, Vector2 end)
    {
        // The curve rises only half as far as its control point, so a shift of 0.2 lifts the
        // middle by about 0.1.
        var control = (start + end) / 2 + new Vector2(0, ArcShift);
        Line.Points.Clear();
        for (var i = 0; i < PointCount; i++)
        {
            var t = i / (PointCount - 1f);
            Line.Points.Add(Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t));
        }
    }
}
