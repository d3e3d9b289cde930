namespace Tovarin.Engine.Tweens;

/// <summary>Tweens, pauses and callbacks on one timeline. Give a step its ease, delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    const float BeforeStart = float.NegativeInfinity;

    /// <summary>In order of start time, and of adding among equals.</summary>
    readonly List<Step> _steps = [];
    float _lastAppendedAt;
    float _position = BeforeStart;

    internal Sequence(object? target) : base(target, duration: 0, Ease.Linear) { }

    /// <summary>
    /// A sequence with an end plays out its callbacks, but an endless one goes as soon as a step's target does.
    /// </summary>
    internal override bool HasLostTarget =>
        base.HasLostTarget || (Loops == Forever && _steps.Exists(static step => step.Tween is { HasLostTarget: true }));

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppendedAt = Duration, tween);

    /// <summary>Adds a tween that starts together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("A tween that loops for ever cannot be a step; loop the sequence.", nameof(tween));

        tween.Parent = this;
        return Add(new(time, time + tween.TotalDuration, tween, null));
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_lastAppendedAt = Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(new(time, time, null, callback));

    private protected override void Show(float progress)
    {
        var (previous, position) = (_position, Maths.Clamp01(progress) * Duration);
        _position = position;
        if (position < previous)
        {
            Rewind(previous, position);
            return;
        }

        for (var i = 0; i < _steps.Count && IsActive && _steps[i].Start <= position; i++)
        {
            var step = _steps[i];
            step.Tween?.Seek(step.TimeAt(position));
            if (step.Start > previous)
                step.Callback?.Invoke();
        }
    }

    private protected override void EndLoop(float progress)
    {
        Show(progress);
        if (LoopType == LoopType.Restart && IsActive)
            Rewind(_position, _position = BeforeStart);
    }

    private protected override void OnRetired()
    {
        foreach (var step in _steps)
            step.Tween?.Kill();
    }

    /// <summary>Later steps are undone first, so that the earliest has the last word on a property they share.</summary>
    void Rewind(float from, float to)
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var step = _steps[i];
            if (step.Start <= from && step.End > to)
                step.Tween?.Seek(step.TimeAt(to));
        }
    }

    Sequence Add(Step step)
    {
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Duration = MathF.Max(Duration, step.End);
        return this;
    }

    readonly record struct Step(float Start, float End, Tween? Tween, Action? Callback)
    {
        /// <summary>Subtracting could round to just short of the end, and the step would never complete.</summary>
        public float TimeAt(float position) => position >= End ? float.MaxValue : position - Start;
    }
}
