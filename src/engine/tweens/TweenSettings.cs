namespace Tovarin.Engine.Tweens;

/// <summary>The fluent settings that every kind of tween shares.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Without one a tween eases out (quadratically); a sequence, punch, shake or jump runs evenly.</summary>
        public T SetEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <param name="count">How many times it plays in all, or <see cref="Tween.Forever"/>.</param>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (count < 0 ? Tween.Forever : Math.Max(count, 1), type);
            return tween;
        }

        public T SetTarget(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs when the tween is over, whether completed or killed, unless its target has been destroyed.</summary>
        public T OnKill(Action callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
