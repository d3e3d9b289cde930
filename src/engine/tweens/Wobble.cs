namespace Tovarin.Engine.Tweens;

/// <summary>The paths of punches and shakes: from rest, through a few swings, back to rest.</summary>
static class Wobble
{
    const int FewestSwings = 2;

    /// <summary>Out to the full amount, then to and fro ever less; elasticity is how far it swings back past rest.</summary>
    public static Func<float, Vector2> Punch(Vector2 amount, float duration, int vibrato, float elasticity) =>
        Path(duration, vibrato, fadeOut: true, swing => swing % 2 == 0 ? amount : -amount * Maths.Clamp01(elasticity));

    /// <summary>Each swing goes roughly opposite to the last, give or take <paramref name="randomness"/> degrees.</summary>
    public static Func<float, Vector2> Shake(float strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var direction = Vector2.UnitX.Rotated(Rng.Range(0f, 360f));
        return Path(duration, vibrato, fadeOut, _ =>
        {
            direction = direction.Rotated(180 + Rng.Range(-randomness, randomness));
            return direction * strength;
        });
    }

    static Func<float, Vector2> Path(float duration, int vibrato, bool fadeOut, Func<int, Vector2> swingTo)
    {
        var swings = Math.Max((int)(vibrato * duration), FewestSwings);
        var points = new Vector2[swings + 1];
        for (var swing = 0; swing < swings - 1; swing++)
            points[swing + 1] = swingTo(swing) * (fadeOut ? 1 - (float)swing / swings : 1);

        return progress =>
        {
            // A fading wobble starts with its quickest swings and slows as it settles.
            var clamped = Maths.Clamp01(progress);
            var along = swings * (fadeOut ? Easing.Sinusoidal.Out(clamped) : clamped);
            var swing = Math.Min((int)along, swings - 1);
            return Vector2.Lerp(points[swing], points[swing + 1], Easing.Sinusoidal.InOut(along - swing));
        };
    }
}
