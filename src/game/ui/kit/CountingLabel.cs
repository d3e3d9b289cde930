namespace Pawlour.UI;

/// <summary>A number on the label beside it that counts to each new value instead of jumping.</summary>
public sealed class CountingLabel : Component
{
    const float ShortestCount = 0.1f;

    Tween? count;

    /// <summary>Raised after each redraw, for what is shown along with the number.</summary>
    public event Action? Redrawn;

    public Func<long, string> Format { get; set; } = static value => $"{value:n0}";

    /// <summary>The value on show, which lags while a count runs.</summary>
    public long Value { get; private set; }

    /// <summary>How long a change takes to count: a second for each power of <paramref name="logBase"/> in it.</summary>
    public static float DurationOf(long change, float logBase) => MathF.Max(ShortestCount, MathF.Log(Math.Abs(change), logBase));

    public void Show(long value)
    {
        count?.Kill();
        Draw(value);
    }

    /// <summary>Counts on from the value on show. The newest target wins, but every count's action still runs in its time.</summary>
    public void CountTo(long target, float seconds, Action? onCounted = null)
    {
        var from = Value;
        count?.Kill();
        count = Tween.Number(0f, 1f, seconds, share => Draw(from + (long)Math.Round((target - from) * (double)share)), this);
        if (onCounted != null)
            Tween.After(seconds, onCounted, this);
    }

    public void Redraw() => Draw(Value);

    void Draw(long value)
    {
        Value = value;
        Node.Get<Label>()?.Text = Format(value);
        Redrawn?.Invoke();
    }
}
