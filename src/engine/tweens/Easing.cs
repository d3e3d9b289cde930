/*
 * Turns linear progress into eased progress with pure functions that share no state. Evaluate
 * picks a curve by its Ease value, and the nested classes can also be called directly. Most
 * families define In, then derive Out through Mirrored and InOut through Joined; Elastic and
 * Bounce start from Out and mirror it into In. Elastic and Back leave the range 0 to 1 on the way,
 * so whoever applies the result must allow for that.
 */
namespace Tovarin.Engine.Tweens;

/// <summary>The easing curves, each mapping progress from 0 to 1 onto eased progress.</summary>
public static class Easing
{
    public static float Linear(float k) => k;

    /// <summary>
    /// An Ease value without an arm of its own falls through to Linear.
    /// </summary>
    public static float Evaluate(this Ease ease, float k) => ease switch
    {
        Ease.InSine => Sinusoidal.In(k),
        Ease.OutSine => Sinusoidal.Out(k),
        Ease.InOutSine => Sinusoidal.InOut(k),
        Ease.InQuad => Quadratic.In(k),
        Ease.OutQuad => Quadratic.Out(k),
        Ease.InOutQuad => Quadratic.InOut(k),
        Ease.InCubic => Cubic.In(k),
        Ease.OutCubic => Cubic.Out(k),
        Ease.InOutCubic => Cubic.InOut(k),
        Ease.InQuart => Quartic.In(k),
        Ease.OutQuart => Quartic.Out(k),
        Ease.InOutQuart => Quartic.InOut(k),
        Ease.InQuint => Quintic.In(k),
        Ease.OutQuint => Quintic.Out(k),
        Ease.InOutQuint => Quintic.InOut(k),
        Ease.InExpo => Exponential.In(k),
        Ease.OutExpo => Exponential.Out(k),
        Ease.InOutExpo => Exponential.InOut(k),
        Ease.InCirc => Circular.In(k),
        Ease.OutCirc => Circular.Out(k),
        Ease.InOutCirc => Circular.InOut(k),
        Ease.InElastic => Elastic.In(k),
        Ease.OutElastic => Elastic.Out(k),
        Ease.InOutElastic => Elastic.InOut(k),
        Ease.InBack => Back.In(k),
        Ease.OutBack => Back.Out(k),
        Ease.InOutBack => Back.InOut(k),
        Ease.InBounce => Bounce.In(k),
        Ease.OutBounce => Bounce.Out(k),
        Ease.InOutBounce => Bounce.InOut(k),
        _ => Linear(k),
    };

    /// <summary>A curve played backwards and upside down, which turns an "in" into its "out".</summary>
    static float Mirrored(Func<float, float> curve, float k) => 1 - curve(1 - k);

    /// <summary>An "in" curve for the first half and its mirror image for the second.</summary>
    static float Joined(Func<float, float> easeIn, float k) => k < 0.5f ? easeIn(2 * k) / 2 : 1 - easeIn(2 - 2 * k) / 2;

    public static class Quadratic
    {
        /// <summary>
        /// Out(0.25) is 1 - 0.75 * 0.75 = 0.4375. InOut(0.25) is In(0.5) / 2 = 0.125, and
        /// InOut(0.75) is 1 - 0.125 = 0.875.
        /// </summary>
        public static float In(float k) => k * k;
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(In, k);
    }

    public static class Cubic
    {
        public static float In(float k) => k * k * k;
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(In, k);
    }

    public static class Quartic
    {
        public static float In(float k) => k * k * k * k;
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(In, k);
    }

    public static class Quintic
    {
        public static float In(float k) => k * k * k * k * k;
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(In, k);
    }

    public static class Sinusoidal
    {
        public static float In(float k) => 1 - MathF.Cos(k * MathF.PI / 2);
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(In, k);
    }

    public static class Exponential
    {
        /// <summary>
        /// The power alone gives 2^-10, about 0.001, at 0, so the start is pinned to make the curve
        /// begin at exactly 0.
        /// </summary>
        public static float In(float k) => k == 0 ? 0 : float.Exp2(10 * (k - 1));
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(In, k);
    }

    public static class Circular
    {
        /// <summary>
        /// Needs k within -1 to 1; beyond that the root is of a negative number and the result is
        /// NaN.
        /// </summary>
        public static float In(float k) => 1 - MathF.Sqrt(1 - k * k);
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(In, k);
    }

    public static class Elastic
    {
        const float Period = 0.4f;

        public static float In(float k) => Mirrored(Out, k);
        /// <summary>
        /// Both ends are pinned because the ring has not died out at 1: Ring(1) is about 0.001,
        /// which would leave the curve just past its goal.
        /// </summary>
        public static float Out(float k) => k is 0 or 1 ? k : 1 + Ring(k);
        /// <summary>
        /// The halves meet at 0.5, since Ring(0) is -1: the first tends to 1 / 2 and the second
        /// starts at 1 - 1 / 2.
        /// </summary>
        public static float InOut(float k) => k < 0.5f ? -Ring(1 - 2 * k) / 2 : 1 + Ring(2 * k - 1) / 2;

        /// <summary>
        /// A sine that decays by 2^-10 over the run. The shift by a quarter period starts it at its
        /// trough, -1, so that 1 + Ring(k) sets out from 0.
        /// </summary>
        static float Ring(float k) => float.Exp2(-10 * k) * MathF.Sin((k - Period / 4) * MathF.Tau / Period);
    }

    public static class Back
    {
        const float Overshoot = 1.70158f;
        const float InOutOvershoot = Overshoot * 1.525f;

        public static float In(float k) => WindUp(k, Overshoot);
        public static float Out(float k) => Mirrored(In, k);
        public static float InOut(float k) => Joined(static half => WindUp(half, InOutOvershoot), k);

        /// <summary>
        /// Gives 0 at 0 and 1 at 1 whatever the overshoot, but dips below 0 first: with 1.70158, k
        /// = 0.5 gives 0.25 * (0.5 - 0.85079), about -0.088.
        /// </summary>
        static float WindUp(float k, float overshoot) => k * k * (k + overshoot * (k - 1));
    }

    public static class Bounce
    {
        const float Span = 2.75f;

        public static float In(float k) => Mirrored(Out, k);

        /// <summary>
        /// Four parabolas that touch 1 where they join, at x = 1, 2 and 2.5, and at the end, x =
        /// 2.75. The numbers depend on one another: a hop of half-width w needs a top of 1 - w * w,
        /// as 1 - 0.5 * 0.5 = 0.75 for the first, or the curve jumps at a join.
        /// </summary>
        public static float Out(float k) => (k * Span) switch
        {
            < 1 and var x => x * x,
            < 2 and var x => Hop(x - 1.5f, 0.75f),
            < 2.5f and var x => Hop(x - 2.25f, 0.9375f),
            var x => Hop(x - 2.625f, 0.984375f),
        };

        public static float InOut(float k) => Joined(In, k);

        /// <summary>
        /// The value is lowest, at top, in the middle of the hop, and rises towards 1 on either
        /// side.
        /// </summary>
        static float Hop(float fromTop, float top) => fromTop * fromTop + top;
    }
}
