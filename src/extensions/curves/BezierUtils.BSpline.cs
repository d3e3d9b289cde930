namespace Tovarin.Extensions;

public static partial class BezierUtils
{
    /// <summary>
    /// The value at <paramref name="t"/> of basis function <paramref name="i"/> of degree <paramref name="n"/>.
    /// </summary>
    public static float Nip(int i, int n, IReadOnlyList<float> knots, float t)
    {
        // Spans are open at their far end, so the curve's own two ends are pinned by hand.
        if ((i == 0 && t == knots[0]) || (i == knots.Count - n - 2 && t == knots[^1]))
            return 1;
        if (t < knots[i] || t >= knots[i + n + 1])
            return 0;

        var basis = new float[n + 1];
        for (var j = 0; j <= n; j++)
            basis[j] = knots[i + j] <= t && t < knots[i + j + 1] ? 1 : 0;

        for (var degree = 1; degree <= n; degree++)
        {
            for (var j = 0; j <= n - degree; j++)
            {
                var first = i + j;
                basis[j] = Ramp(basis[j], knots[first], knots[first + degree])
                    + Ramp(basis[j + 1], knots[first + degree + 1], knots[first + 1]);
            }
        }

        return basis[0];

        float Ramp(float value, float zeroAt, float fullAt) => value == 0 ? 0 : value * (t - zeroAt) / (fullAt - zeroAt);
    }

    /// <summary>
    /// Knots from 0 to 1: evenly spread, or else gathered at the ends so that the curve touches its end points.
    /// </summary>
    public static List<float> CalcualteKnotVector(int degree, int controlPointCount, bool isUniform)
    {
        if (controlPointCount <= degree || controlPointCount == 0)
            return [];

        var last = degree + controlPointCount;
        return [.. Enumerable.Range(0, last + 1).Select(Knot)];

        float Knot(int i) => isUniform ? (float)i / last : Maths.InverseLerp(degree, controlPointCount, i);
    }

    public static Vector3 CalculateRationalBSplinePoint(
        float t, IReadOnlyList<Vector3> pts, IReadOnlyList<float> weights, IReadOnlyList<float> knots)
    {
        var (sum, total) = (Vector3.Zero, 0f);
        for (var i = 0; i < pts.Count; i++)
        {
            var pull = Nip(i, pts.Count - 1, knots, t) * weights[i];
            sum += pull * pts[i];
            total += pull;
        }

        return pts.Count == 0 ? sum : sum / total;
    }

    public static Vector3[] CalculateRationalBSplineCurve(
        IReadOnlyList<Vector3> controlPts, IReadOnlyList<float> weights, int segmentNum)
    {
        var knots = CalcualteKnotVector(controlPts.Count - 1, controlPts.Count, isUniform: false);
        return Sample(t => CalculateRationalBSplinePoint(t, controlPts, weights, knots), segmentNum);
    }
}
