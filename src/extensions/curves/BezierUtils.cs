namespace Tovarin.Extensions;

/// <summary>
/// Bézier curves of any degree and rational B-splines. A sampled curve leaves out its first point and has its last.
/// </summary>
public static partial class BezierUtils
{
    public static Vector3 CalculateBezierPoint(float t, IReadOnlyList<Vector3> pts)
    {
        ArgumentOutOfRangeException.ThrowIfZero(pts.Count);
        return Blend(t, [.. pts]);
    }

    public static Vector3[] CalculateBezierCurve(IReadOnlyList<Vector3> controlPts, int segmentNum) =>
        Sample(t => CalculateBezierPoint(t, controlPts), segmentNum);

    public static List<Vector3> CalculateLinearBezierSpline(IReadOnlyList<Vector3> controlPoints, int segmentNum) =>
        Spline(controlPoints, degree: 1, segmentNum);

    public static List<Vector3> CalculateQuadraticBezierSpline(IReadOnlyList<Vector3> controlPoints, int segmentNum) =>
        Spline(controlPoints, degree: 2, segmentNum);

    public static List<Vector3> CalculateCubicBezierSpline(IReadOnlyList<Vector3> controlPoints, int segmentNum) =>
        Spline(controlPoints, degree: 3, segmentNum);

    /// <summary>The binomial coefficients of a row; they fit in an int up to row 29.</summary>
    public static List<int> PascalsTriangleRow(int row)
    {
        List<int> coefficients = [1];
        for (var k = 0; k < row; k++)
            coefficients.Add(coefficients[k] * (row - k) / (k + 1));
        return coefficients;
    }

    /// <summary>Blends neighbouring points in place, round after round, until one is left.</summary>
    static Vector3 Blend(float t, params Span<Vector3> points)
    {
        for (var count = points.Length - 1; count > 0; count--)
        {
            for (var i = 0; i < count; i++)
                points[i] = points[i] * (1 - t) + points[i + 1] * t;
        }

        return points[0];
    }

    static Vector3[] Sample(Func<float, Vector3> curve, int segmentNum) =>
        [.. Enumerable.Range(1, segmentNum).Select(i => curve((float)i / segmentNum))];

    /// <summary>Curves joined end to end; points left over after the last whole one are not used.</summary>
    static List<Vector3> Spline(IReadOnlyList<Vector3> controlPoints, int degree, int segmentNum)
    {
        List<Vector3> points = [];
        for (var first = 0; segmentNum > 0 && first + degree < controlPoints.Count; first += degree)
            points.AddRange(CalculateBezierCurve([.. controlPoints.Skip(first).Take(degree + 1)], segmentNum));
        return points;
    }
}
