using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tweens;

/// <summary>Fades, tints and fills. The component is their target.</summary>
public static class ColorTweens
{
    public static ValueTween TweenColor(this Renderer renderer, Color to, float duration) =>
        Tween.To(() => renderer.Color, value => renderer.Color = value, to, duration, renderer);

    public static ValueTween TweenFade(this Renderer renderer, float alpha, float duration) => Tween.To(
        () => renderer.Color.A, value => renderer.Color = renderer.Color.WithAlpha(Maths.Clamp01(value)), alpha, duration, renderer);

    public static ValueTween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = Maths.Clamp01(value), alpha, duration, group);
}
