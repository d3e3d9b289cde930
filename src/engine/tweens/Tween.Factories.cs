namespace Tovarin.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens any number, from whatever it is when the tween begins.</summary>
    public static ValueTween To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        new(target, () => new(get()), value => set(value.X), new(to), duration);

    public static ValueTween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null) =>
        new(target, () => new(get(), 0, 0), value => set(value.AsVector2()), new(to, 0, 0), duration);

    public static ValueTween To(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        new(target, () => ValueTween.Pack(get()), value => set(ValueTween.ToColor(value)), ValueTween.Pack(to), duration);

    /// <summary>Counts from one number to another.</summary>
    public static ValueTween Number(float from, float to, float duration, Action<float> show, object? target = null) =>
        To(() => from, show, to, duration, target);

    /// <summary>An empty sequence. With a target it dies with it, callbacks and all.</summary>
    public static Sequence Sequence(object? target = null) => new(target);

    public static Sequence After(float seconds, Action action, object? target = null) =>
        Sequence(target).AppendInterval(seconds).AppendCallback(action);

    public static void KillAll(object target, bool complete = false) =>
        TweenPlayer.Current.Of(target).ForEach(tween => tween.Kill(complete));
}
