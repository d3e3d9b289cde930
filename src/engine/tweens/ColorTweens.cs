/*
 * Builds tweens that animate a component's colour, alpha or fill amount. Each method hands
 * Tween.To a getter, a setter, the end value and the duration, with the component itself as
 * target.
 */
using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Engine.Tweens;

/// <summary>Fades, tints and fills. The component is their target.</summary>
public static class ColorTweens
{
    public static ValueTween TweenColor(this Renderer renderer, Color to, float duration) =>
        Tween.To(() => renderer.Color, value => renderer.Color = value, to, duration, renderer);

    /// <summary>
    /// Clamped at each write, since a curve such as Easing.Back passes its ends: 1.1 is written as
    /// 1.
    /// </summary>
    public static ValueTween TweenFade(this Renderer renderer, float alpha, float duration) => Tween.To(
        () => renderer.Alpha, value => renderer.Alpha = Maths.Clamp01(value), alpha, duration, renderer);

    public static ValueTween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = Maths.Clamp01(value), alpha, duration, group);

    public static ValueTween TweenFill(this Image image, float amount, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, duration, image);
}
