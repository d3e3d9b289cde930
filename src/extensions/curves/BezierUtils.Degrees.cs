/*
 * Gives fixed-argument forms of the general Bézier code, where a curve of degree n takes n + 1
 * points. The single-point methods pass their arguments straight to Blend, and the curve methods
 * pass a list to CalculateBezierCurve, which samples it at even steps of t. The first and last
 * points lie on the curve, while those between only pull it towards them. The order of the
 * arguments is therefore the shape of the curve.
 */
namespace Tovarin.Extensions;

// The general curve under the name of each degree.
public static partial class BezierUtils
{
    /// <summary>
    /// One blend: p0 * (1 - t) + p1 * t. Here and in the higher degrees t is not clamped, so from x
    /// = 0 to x = 10 a t of 1.5 gives 15.
    /// </summary>
    public static Vector3 CalculateLinearBezierPoint(float t, Vector3 p0, Vector3 p1) => Blend(t, p0, p1);

    /// <summary>
    /// Two rounds of blending. With x values 0, 4, 4 and t = 0.5, the first round leaves 2, 4 and
    /// the second 3.
    /// </summary>
    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) => Blend(t, p0, p1, p2);

    /// <summary>
    /// With x values 0, 0, 8, 8 and t = 0.5, the rounds leave 0, 4, 8, then 2, 6, then 4.
    /// </summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Blend(t, p0, p1, p2, p3);

    /// <summary>
    /// Blend overwrites its span, but the span is built from these arguments, so the caller's
    /// vectors keep their values.
    /// </summary>
    public static Vector3 CalculateQuarticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4) =>
        Blend(t, p0, p1, p2, p3, p4);

    public static Vector3 CalculateQuinticBezierPoint(
        float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Vector3 p5) =>
        Blend(t, p0, p1, p2, p3, p4, p5);

    /// <summary>
    /// From here on t comes last instead of first; the result equals that of
    /// CalculateQuadraticBezierPoint for the same points.
    /// </summary>
    public static Vector3 BezierQuadratic(Vector3 a, Vector3 b, Vector3 c, float t) => Blend(t, a, b, c);

    public static Vector3 BezierCubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) => Blend(t, a, b, c, d);

    public static Vector3 BezierQuartic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 e, float t) =>
        Blend(t, a, b, c, d, e);

    public static Vector3 BezierQuintic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 e, Vector3 f, float t) =>
        Blend(t, a, b, c, d, e, f);

    /// <summary>
    /// Degrees from six upwards have a single-point form only in this group, with t last.
    /// </summary>
    public static Vector3 BezierSextic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 e, Vector3 f, Vector3 g, float t) =>
        Blend(t, a, b, c, d, e, f, g);

    public static Vector3 BezierSeptic(
        Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 e, Vector3 f, Vector3 g, Vector3 h, float t) =>
        Blend(t, a, b, c, d, e, f, g, h);

    public static Vector3 BezierOctic(
        Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 e, Vector3 f, Vector3 g, Vector3 h, Vector3 i, float t) =>
        Blend(t, a, b, c, d, e, f, g, h, i);

    public static Vector3 BezierNonic(
        Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 e, Vector3 f, Vector3 g, Vector3 h, Vector3 i, Vector3 j, float t) =>
        Blend(t, a, b, c, d, e, f, g, h, i, j);

    /// <summary>
    /// Eleven points take 10 + 9 + ... + 1 = 55 blends for one result, so the cost grows with the
    /// square of the degree.
    /// </summary>
    public static Vector3 BezierDecic(
        Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 e, Vector3 f, Vector3 g, Vector3 h, Vector3 i, Vector3 j,
        Vector3 k, float t) =>
        Blend(t, a, b, c, d, e, f, g, h, i, j, k);

    /// <summary>
    /// With segmentNum 4 and x going from 0 to 8, the result is 2, 4, 6, 8. A segmentNum of 0 gives
    /// an empty array, and a negative one throws.
    /// </summary>
    public static Vector3[] CalculateLinearBezierCurve(Vector3 startPoint, Vector3 endPoint, int segmentNum) =>
        CalculateBezierCurve([startPoint, endPoint], segmentNum);

    /// <summary>
    /// The samples share one list of control points. CalculateBezierPoint copies it for each
    /// sample, so the in-place blending of one does not spoil the next.
    /// </summary>
    public static Vector3[] CalculateQuadraticBezierCurve(
        Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum) =>
        CalculateBezierCurve([startPoint, controlPoint, endPoint], segmentNum);

    public static Vector3[] CalculateCubicBezierCurve(
        Vector3 startPoint, Vector3 controlPoint1, Vector3 controlPoint2, Vector3 endPoint, int segmentNum) =>
        CalculateBezierCurve([startPoint, controlPoint1, controlPoint2, endPoint], segmentNum);

    public static Vector3[] CalculateQuarticBezierCurve(
        Vector3 startPoint, Vector3 controlPoint1, Vector3 controlPoint2, Vector3 controlPoint3, Vector3 endPoint,
        int segmentNum) =>
        CalculateBezierCurve([startPoint, controlPoint1, controlPoint2, controlPoint3, endPoint], segmentNum);

    public static Vector3[] CalculateQuinticBezierCurve(
        Vector3 startPoint, Vector3 controlPoint1, Vector3 controlPoint2, Vector3 controlPoint3, Vector3 controlPoint4,
        Vector3 endPoint, int segmentNum) =>
        CalculateBezierCurve([startPoint, controlPoint1, controlPoint2, controlPoint3, controlPoint4, endPoint], segmentNum);

    /// <summary>
    /// This second group of curve methods gives the same results as the first for equal points, and
    /// carries on up to degree ten.
    /// </summary>
    public static Vector3[] LinearBezierCurve(Vector3 q0, Vector3 q1, int segmentNum) =>
        CalculateBezierCurve([q0, q1], segmentNum);

    public static Vector3[] QuadraticBezierCurve(Vector3 q0, Vector3 q1, Vector3 q2, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2], segmentNum);

    public static Vector3[] CubicBezierCurve(Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3], segmentNum);

    public static Vector3[] QuarticBezierCurve(Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, Vector3 q4, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3, q4], segmentNum);

    public static Vector3[] QuinticBezierCurve(
        Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, Vector3 q4, Vector3 q5, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3, q4, q5], segmentNum);

    public static Vector3[] SexticBezierCurve(
        Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, Vector3 q4, Vector3 q5, Vector3 q6, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3, q4, q5, q6], segmentNum);

    public static Vector3[] SepticBezierCurve(
        Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, Vector3 q4, Vector3 q5, Vector3 q6, Vector3 q7, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3, q4, q5, q6, q7], segmentNum);

    public static Vector3[] OcticBezierCurve(
        Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, Vector3 q4, Vector3 q5, Vector3 q6, Vector3 q7, Vector3 q8,
        int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3, q4, q5, q6, q7, q8], segmentNum);

    public static Vector3[] NonicBezierCurve(
        Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, Vector3 q4, Vector3 q5, Vector3 q6, Vector3 q7, Vector3 q8,
        Vector3 q9, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3, q4, q5, q6, q7, q8, q9], segmentNum);

    /// <summary>
    /// Each sample repeats the full 55 blends, so 20 segments cost 1100.
    /// </summary>
    public static Vector3[] DecicBezierCurve(
        Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3, Vector3 q4, Vector3 q5, Vector3 q6, Vector3 q7, Vector3 q8,
        Vector3 q9, Vector3 q10, int segmentNum) =>
        CalculateBezierCurve([q0, q1, q2, q3, q4, q5, q6, q7, q8, q9, q10], segmentNum);
}
