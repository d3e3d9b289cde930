/*
 * Builds tweens that read and write the properties of a node or rectangle through closures. The
 * tweening methods hand Tween.To a getter, a setter and the node as target. The new tween joins
 * the current TweenPlayer as it is constructed, so nothing has to start it, and its start value is
 * read only once its delay is over. A jump adds a detour to a plain move. Punches and shakes take
 * their path from Wobble and go through Disturb, which makes them end at the value they began
 * with.
 */
namespace Tovarin.Engine.Tweens;

/// <summary>Tweens of a node's place, size and turn. The node is their target.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Swings a second: 10 over 0.5 seconds makes 5 swings, and Wobble never goes below 2.
    /// </summary>
    const int Vibrato = 10;
    /// <summary>
    /// Degrees a shake's swing may stray either way from the exact opposite of the last, so its
    /// direction turns by 90 to 270.
    /// </summary>
    const float Randomness = 90;

    extension(IDestroyable target)
    {
        // Paused and delayed tweens count too, and so does a finished step that its sequence keeps
        // alive for another loop.
        public bool IsTweening() => TweenPlayer.Current.Of(target).Count > 0;

        /// <summary>Ends the tweens of this very node or component; those of a node's components have their own target.</summary>
        public void KillTweens(bool complete = false) => Tween.KillAll(target, complete);

        // Works on a snapshot, so callbacks may start new tweens meanwhile. A tween that loops for
        // ever has no end and plays on.
        public void CompleteTweens() => TweenPlayer.Current.Of(target).ForEach(tween => tween.Complete());
    }

    extension(Node node)
    {
        public ValueTween TweenMove(Vector2 to, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, to, duration, node);

        // The setter reads the position afresh and replaces X alone, so a TweenMoveY can run at
        // the same time.
        public ValueTween TweenMoveX(float to, float duration) =>
            Tween.To(() => node.Position.X, x => node.Position = node.Position with { X = x }, to, duration, node);

        public ValueTween TweenMoveY(float to, float duration) =>
            Tween.To(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, duration, node);

        public ValueTween TweenLocalMove(Vector2 to, float duration) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, to, duration, node);

        public ValueTween TweenLocalMoveX(float to, float duration) =>
            Tween.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration, node);

        public ValueTween TweenLocalMoveY(float to, float duration) =>
            Tween.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration, node);

        public ValueTween TweenScale(float to, float duration) => node.TweenScale(new Vector2(to), duration);

        public ValueTween TweenScale(Vector2 to, float duration) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, to, duration, node);

        public ValueTween TweenScaleX(float to, float duration) =>
            Tween.To(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, to, duration, node);

        public ValueTween TweenScaleY(float to, float duration) =>
            Tween.To(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }, to, duration, node);

        /// <summary>Turns to a local angle by the plain difference, so 360 from 0 is a whole turn.</summary>
        public ValueTween TweenRotate(float degrees, float duration) =>
            Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, degrees, duration, node);

        /// <summary>Hops to a world position in arcs of the given height.</summary>
        public ValueTween TweenJump(Vector2 to, float height, float duration, int jumps = 1)
        {
            // The hops are counted from eased progress, so the default ease would make each one
            // slower than the last.
            var tween = node.TweenMove(to, duration).SetEase(Ease.Linear);
            tween.Detour = progress =>
            {
                // How far into the current hop: with 2 jumps, progress 0.75 gives 1.5 % 1 = 0.5,
                // the middle of the second.
                var along = progress * jumps % 1;
                // A parabola, 0 where a hop starts and ends and the full height halfway, as 4 *
                // 0.5 * 0.5 is 1.
                return new(0, 4 * height * along * (1 - along));
            };
            return tween;
        }

        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">From 0 to 1: how far it swings back past where it began.</param>
        public ValueTween TweenPunchPosition(Vector2 amount, float duration, int vibrato = Vibrato, float elasticity = 1) =>
            WobblePosition(node, duration, Wobble.Punch(amount, duration, vibrato, elasticity));

        public ValueTween TweenPunchScale(float amount, float duration, int vibrato = Vibrato, float elasticity = 1) =>
            WobbleScale(node, duration, Wobble.Punch(new(amount), duration, vibrato, elasticity));

        public ValueTween TweenPunchRotation(float degrees, float duration, int vibrato = Vibrato, float elasticity = 1) =>
            WobbleRotation(node, duration, Wobble.Punch(new(degrees), duration, vibrato, elasticity));

        public ValueTween TweenShakePosition(
            float strength, float duration, int vibrato = Vibrato, float randomness = Randomness, bool fadeOut = true) =>
            WobblePosition(node, duration, Wobble.Shake(strength, duration, vibrato, randomness, fadeOut));

        // The strength is added to the scale, not multiplied by it, and swings point any way in
        // the plane, so X and Y change by different amounts.
        public ValueTween TweenShakeScale(
            float strength, float duration, int vibrato = Vibrato, float randomness = Randomness, bool fadeOut = true) =>
            WobbleScale(node, duration, Wobble.Shake(strength, duration, vibrato, randomness, fadeOut));

        // An angle takes only the X of the path, so a swing pointing 60 degrees off the X axis
        // turns the node by half of the given degrees.
        public ValueTween TweenShakeRotation(
            float degrees, float duration, int vibrato = Vibrato, float randomness = Randomness, bool fadeOut = true) =>
            WobbleRotation(node, duration, Wobble.Shake(degrees, duration, vibrato, randomness, fadeOut));
    }

    extension(RectNode rect)
    {
        public ValueTween TweenAnchoredMove(Vector2 to, float duration) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration, rect);

        public ValueTween TweenAnchoredMoveX(float to, float duration) => Tween.To(
            () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, duration, rect);

        public ValueTween TweenAnchoredMoveY(float to, float duration) => Tween.To(
            () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, duration, rect);

        /// <summary>Tweens <see cref="RectNode.SizeDelta"/>.</summary>
        public ValueTween TweenSize(Vector2 to, float duration) =>
            Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, to, duration, rect);
    }

    static ValueTween WobblePosition(Node node, float duration, Func<float, Vector2> path) =>
        Disturb(node.TweenLocalMove(default, duration), nameof(node.LocalPosition), path);

    static ValueTween WobbleScale(Node node, float duration, Func<float, Vector2> path) =>
        Disturb(node.TweenScale(0, duration), nameof(node.LocalScale), path);

    static ValueTween WobbleRotation(Node node, float duration, Func<float, Vector2> path) =>
        Disturb(node.TweenRotate(0, duration), nameof(node.LocalRotation), path);

    /// <summary>
    /// The property name lets a starting wobble find one still running on the same node and
    /// property, and settle it before reading the resting value. Both fields must be set before the
    /// tween begins.
    /// </summary>
    static ValueTween Disturb(ValueTween tween, string property, Func<float, Vector2> path)
    {
        (tween.Disturbs, tween.Detour) = (property, path);
        // Being relative turns the end value of zero into the resting value, leaving the path as
        // the only movement. The path has its own easing, hence the linear one here.
        return tween.SetRelative().SetEase(Ease.Linear);
    }
}
