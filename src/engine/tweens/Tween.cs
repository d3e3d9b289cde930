namespace Tovarin.Engine.Tweens;

/// <summary>
/// A change over time. It plays from the moment it is made, is over once it completes, is killed or loses its target,
/// and a routine waits for that by yielding it.
/// </summary>
public abstract partial class Tween : IWait
{
    public const int Forever = -1;

    float _elapsed;
    bool _hasBegun;
    bool _isAtEnd;

    private protected Tween(object? target, float duration, Ease ease)
    {
        (Target, Duration, Ease) = (target, MathF.Max(duration, 0), ease);
        TweenPlayer.Current.Add(this);
    }

    /// <summary>What the tween is killed or completed by, and dies with if it is a node or a component.</summary>
    public object? Target { get; internal set; }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public bool IsActive { get; private set; } = true;
    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; set; }
    bool IWait.IsDone => !IsActive;

    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>The sequence that moves this tween along in the player's place.</summary>
    internal Sequence? Parent { get; set; }

    internal float TotalDuration => Loops == Forever ? float.PositiveInfinity : Delay + Duration * Loops;

    internal virtual bool HasLostTarget => Target is IDestroyable { IsDestroyed: true };

    /// <summary>Jumps to the end, with every callback on the way. A tween that loops for ever has no end and plays on.</summary>
    public void Complete()
    {
        if (Loops != Forever)
            Seek(TotalDuration);
        if (_isAtEnd)
            Retire();
    }

    /// <summary>Stops where it is, or at its end if asked to complete first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        Retire();
    }

    internal void Advance(float seconds)
    {
        // Asked once a frame: for a sequence that loops for ever, the answer asks each of its steps.
        if (HasLostTarget)
            Retire();
        else if (!IsPaused)
            MoveTo(_elapsed + seconds);
    }

    /// <summary>
    /// Shows the tween as it is so many seconds after its start, which in a sequence may be earlier than last time.
    /// </summary>
    internal void Seek(float elapsed)
    {
        if (HasLostTarget)
            Retire();
        MoveTo(elapsed);
    }

    /// <summary>What <see cref="Seek"/> does once the target is known to be there, or the tween retired.</summary>
    void MoveTo(float elapsed)
    {
        var wasAtEnd = _isAtEnd;
        if (!IsActive || (wasAtEnd && elapsed >= TotalDuration))
            return;

        var previous = _elapsed;
        _elapsed = elapsed;
        if (elapsed < Delay && (!_hasBegun || previous < Delay))
            return;

        _isAtEnd = elapsed >= TotalDuration;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Started?.Invoke();
            Begin();
        }

        ShowLoops(LoopAt(previous), elapsed);
        if (IsActive)
            Updated?.Invoke();
        if (IsActive && _isAtEnd)
            Finish();
        if (Loops == Forever && Duration > 0 && _elapsed >= Delay + 2 * Duration)
            _elapsed = Delay + (_elapsed - Delay) % (2 * Duration); // A float that counted for days would lose the frames.
    }

    /// <summary>Called once, when the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <param name="progress">Eased, so it may stray beyond 0 and 1.</param>
    private protected abstract void Show(float progress);

    /// <summary>Called as one loop gives way to the next, at the end that was reached.</summary>
    private protected virtual void EndLoop(float progress) { }

    private protected virtual void OnRetired() { }

    int LoopAt(float elapsed)
    {
        var loop = Duration > 0 ? (int)(MathF.Max(elapsed - Delay, 0) / Duration) : 0;
        return Loops == Forever ? loop : elapsed >= TotalDuration ? Loops - 1 : Math.Min(loop, Loops - 1);
    }

    bool RunsBackwards(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    void ShowLoops(int previousLoop, float elapsed)
    {
        var loop = LoopAt(elapsed);
        for (var ended = previousLoop; ended < loop && IsActive; ended++)
            EndLoop(RunsBackwards(ended) ? 0 : 1);

        var progress = _isAtEnd ? 1 : Duration == 0 ? 0 : Maths.Clamp01((elapsed - Delay) / Duration - loop);
        if (RunsBackwards(loop))
            progress = 1 - progress;
        if (IsActive)
            Show(progress is 0 or 1 ? progress : Ease.Evaluate(progress));
    }

    void Finish()
    {
        // A step stays alive for its sequence's next loop. Any other tween is over before its callback starts new ones.
        IsComplete = true;
        var isOver = Parent is null;
        IsActive = !isOver;
        Completed?.Invoke();
        if (isOver)
            AnnounceEnd();
    }

    void Retire()
    {
        if (!IsActive)
            return;

        IsActive = false;
        AnnounceEnd();
    }

    void AnnounceEnd()
    {
        OnRetired();
        if (!HasLostTarget)
            Killed?.Invoke();
    }
}
