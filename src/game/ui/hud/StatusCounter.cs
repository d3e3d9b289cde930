namespace Pawlour.UI;

/// <summary>One counter of the dock. A gain makes its icon swell and its "Backing" flash.</summary>
/// <param name="logBase">A change of this much takes a second to count.</param>
public sealed class StatusCounter(Currency currency, float logBase, Color? flash = null) : Component
{
    const float SwollenScale = 1.5f;
    const float SwellTime = 0.25f;
    const float FlashTime = 0.1f;
    const float FlashFadeTime = 0.7f;

    Tween? celebration;
    Color? ownColour;

    public Currency Currency => currency;
    public Node Icon => field ??= Node.Child($"{Node.Name}Image");
    public CountingLabel Number => field ??= Node.Child<CountingLabel>("Text");

    public void Count(long delta, long total, Action? onCounted)
    {
        Number.CountTo(total, CountingLabel.DurationOf(delta, logBase), onCounted);
        if (delta > 0)
            Celebrate();
    }

    void Celebrate()
    {
        celebration?.Kill();
        var sequence = Tween.Sequence(this)
            .Append(Icon.TweenScale(SwollenScale, SwellTime).SetEase(Ease.InSine))
            .Append(Icon.TweenScale(1, SwellTime).SetEase(Ease.OutSine));
        if (flash is { } color)
        {
            // Taken before any flash, since a flash cut short by the next gain leaves the backing part way to its flash colour.
            var backing = Node.Child<Image>("Backing");
            ownColour ??= backing.Color;
            sequence.Insert(0, backing.TweenColor(color, FlashTime))
                .Insert(FlashTime, backing.TweenColor(ownColour.Value, FlashFadeTime).SetEase(Ease.OutQuad));
        }

        celebration = sequence;
    }
}
