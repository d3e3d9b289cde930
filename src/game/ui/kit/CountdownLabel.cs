namespace Pawlour.UI;

/// <summary>Keeps the label beside it showing the time that is left of something.</summary>
public sealed class CountdownLabel : Component
{
    Func<TimeSpan>? timeLeft;
    Action? onFinished;
    long shownSecond;

    public Func<TimeSpan, string> Format { get; init; } = static span => TimeManager.GetFriendlyTimeString(span);

    /// <param name="remaining">Asked every frame, so that a hurried timer shows at once.</param>
    /// <param name="finished">Runs once, when nothing is left.</param>
    public void Run(Func<TimeSpan> remaining, Action? finished = null)
    {
        (timeLeft, onFinished) = (remaining, finished);
        Draw(SecondsIn(remaining()));
    }

    /// <summary>Counts down to a moment on the game's clock.</summary>
    public void RunUntil(DateTime end, Action? finished = null) => Run(() => end - TimeManager.Instance.GetTime(), finished);

    public void Stop() => timeLeft = null;

    protected override void Update()
    {
        if (timeLeft == null)
            return;

        var seconds = SecondsIn(timeLeft());
        if (seconds != shownSecond)
            Draw(seconds);

        if (seconds == 0)
        {
            Stop();
            onFinished?.Invoke();
        }
    }

    static long SecondsIn(TimeSpan span) => Math.Max(0, (long)Math.Ceiling(span.TotalSeconds));

    void Draw(long seconds)
    {
        shownSecond = seconds;
        Node.Get<Label>()!.Text = Format(TimeSpan.FromSeconds(seconds));
    }
}
