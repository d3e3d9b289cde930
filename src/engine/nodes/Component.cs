using System.Collections;

namespace Tovarin.Engine;

/// <summary>
/// A part of a node. In order, it is injected (even while inactive), wakes the first time that its node is active, is
/// enabled, and gets <see cref="Start"/> before its first update.
/// </summary>
public abstract class Component : IDestroyable
{
    List<Routine>? routines;
    Action? cleanUp;
    bool isInjected;
    bool isAwake;

    public Node Node { get; internal set; } = null!;

    /// <summary>The node, for components that live on a rectangle.</summary>
    public RectNode RectNode => (RectNode)Node;

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on a node that is active in a scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            var changed = field != value;
            field = value;
            if (Node == null)
                return;

            // A switched-off layout leaves its rectangle alone, so switching one either way is a new layout.
            if (changed && this is UI.ILayout && ReferenceEquals(Node.Layout, this))
                Node.MarkLayoutPlacement();

            Settle();
        }
    } = true;

    internal bool HasStarted { get; set; }

    /// <summary>The frame phases whose lists hold this component.</summary>
    internal Phases Listed { get; set; }

    /// <summary>The frame phases that pass this component over, though it overrides their hooks.</summary>
    internal Phases Resting { get; private set; }

    /// <summary>Starts a routine that dies with this component or when its node is deactivated. On an inactive node it never runs.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, outlivesScene: true) { Owner = this };
        if (IsDestroyed || !Node.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static running => running.IsDone);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    /// <summary>
    /// Leaves this out of the late updates until <see cref="WakeLateUpdate"/>, for a late hook that most frames has nothing
    /// to do: a long list of such hooks costs a frame more than the little that each of them does.
    /// </summary>
    protected void RestLateUpdate() => Resting |= Phases.LateUpdate;

    /// <summary>Has <see cref="LateUpdate"/> called again from the next late-update pass on.</summary>
    protected void WakeLateUpdate()
    {
        if ((Resting & Phases.LateUpdate) == 0)
            return;

        Resting &= ~Phases.LateUpdate;
        if (IsActiveAndEnabled)
            Runtime.Current.Lifecycle.Enlist(this);
    }

    /// <summary>Runs an action after a delay, as one of this component's routines.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(seconds, action));

    /// <summary>Undoes a subscription on destruction. Unlike <see cref="OnDestroy"/> it runs even if this never woke.</summary>
    public void WhenDestroyed(Action action) => cleanUp += action;

    /// <summary>Takes just this component off its node, at the end of the frame.</summary>
    public void DestroyComponent() => Runtime.Current.Lifecycle.Doom(this);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPauseChanged(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal void Inject()
    {
        if (isInjected)
            return;

        isInjected = true;
        Guard.Run(static component => component.Node.Scene!.Container.Inject(component), this);
    }

    /// <summary>Runs whichever hooks are due. Hooks may flip the switches again, so each step looks afresh.</summary>
    internal void Settle()
    {
        if (!isAwake && Node.IsActiveInHierarchy && !IsDestroyed)
        {
            Inject();
            isAwake = true;

            // The runtime scans its colliders for contacts only once one of its own nodes has a part that hears of them.
            if (this is ITriggerHandler)
                Runtime.CurrentOrNull?.Collisions.HearsTriggers();
            Guard.Run(static component => component.Awake(), this);
        }

        if (!Node.IsActiveInHierarchy)
            StopAllRoutines();

        var running = isAwake && Enabled && Node.IsActiveInHierarchy && !IsDestroyed;
        if (running == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = running;
        OnRunningChanged();
        if (running)
        {
            Runtime.Current.Lifecycle.Enlist(this);
            Guard.Run(static component => component.OnEnable(), this);
        }
        else
        {
            Guard.Run(static component => component.OnDisable(), this);
        }
    }

    /// <summary>Told, before the hooks, each time that <see cref="IsActiveAndEnabled"/> flips.</summary>
    private protected virtual void OnRunningChanged() { }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        if (isAwake)
            Guard.Run(static component => component.OnDestroy(), this);

        Guard.Run(cleanUp);
        cleanUp = null;
        StopAllRoutines();
        IsDestroyed = true;
    }
}
