using System.Collections;

namespace Tovarin.Engine;

/// <summary>
/// An iterator stepped by the frame loop. It yields null for a frame, an <see cref="IWait"/>, or another iterator to
/// run in its place. Its first step runs inside the call that starts it.
/// </summary>
public sealed class Routine : IWait
{
    // The iterator that runs now, and those it was started from, kept apart because most routines never nest: then each
    // frame's step reaches the iterator straight from here.
    IEnumerator? running;
    Stack<IEnumerator>? callers;
    RoutineRunner? runner;
    int lastFrame;
    bool isStepping;

    /// <summary>Makes a routine without starting it, for a caller that must hold it before its first step.</summary>
    public Routine(IEnumerator steps, bool outlivesScene = false)
    {
        running = steps;
        OutlivesScene = outlivesScene;
    }

    /// <summary>Raised once at the end, with true when the routine was stopped rather than ran out.</summary>
    public event Action<bool>? Finished;

    public bool IsDone { get; private set; }
    public bool IsRunning => !IsDone;
    public bool IsPaused { get; private set; }

    internal bool OutlivesScene { get; }

    /// <summary>The component that started it, whose scene may hold it; none for one started on its own.</summary>
    internal Component? Owner { get; init; }

    /// <summary>The node on whose behalf one started on its own runs, so that its scene holds it too; it ends it no more than the rest.</summary>
    internal Node? HeldWith { get; init; }

    /// <summary>The scene whose hold stops it for the while, if any.</summary>
    internal Scene? Scene => Owner?.Node.Scene ?? HeldWith?.Scene;
    internal bool WaitsForEndOfFrame => Waiting == Wait.EndOfFrame;

    /// <summary>The game time before which its wait cannot be over, for one that waits for game seconds; else never.</summary>
    internal double SleepsUntil { get; private set; } = double.NegativeInfinity;

    IWait? Waiting
    {
        get;
        set
        {
            // One that stopped itself mid-step may still yield on its way out, but waits for nothing more.
            if (IsDone)
                value = null;
            if (field == Wait.EndOfFrame && runner != null)
                runner.EndOfFrameWaiters--;
            if (value == Wait.EndOfFrame && runner != null)
                runner.EndOfFrameWaiters++;

            field = value;
            SleepsUntil = value is Wait.GameSeconds timed && timed.Runtime == runner?.Runtime ? timed.Due : double.NegativeInfinity;
        }
    }

    /// <summary>
    /// Starts a routine that belongs to no node. It is dropped when the whole scene is replaced, along with the
    /// managers that it serves, unless it is told to outlive that.
    /// </summary>
    public static Routine Start(IEnumerator steps, bool outlivesScene = false) => new Routine(steps, outlivesScene).Begin();

    /// <summary>
    /// Starts a routine that belongs to no component but does the work of <paramref name="heldWith"/>: it waits while that
    /// node's scene is held, and otherwise lives as one started on its own does, past the node's deactivation.
    /// </summary>
    public static Routine Start(IEnumerator steps, Node? heldWith) => new Routine(steps) { HeldWith = heldWith }.Begin();

    public static Routine After(float seconds, Action action) => Start(Delayed(seconds, action));

    /// <summary>Runs the first step now and the rest with the frames.</summary>
    public Routine Begin()
    {
        var runtime = Runtime.Current;
        runner = runtime.Routines;
        runner.Add(this);
        Advance(runtime.FrameCount);
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>A routine that stops itself still finishes the step that it is in.</summary>
    public void Stop(bool notify = true)
    {
        if (!notify)
            Finished = null;

        End(stopped: true);
    }

    internal static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal void Step(int frame)
    {
        if (frame != lastFrame)
            Advance(frame);
    }

    internal void Advance(int frame)
    {
        if (IsDone || IsPaused || isStepping)
            return;

        isStepping = true;
        try
        {
            if (Waiting is { IsDone: false })
                return;

            Waiting = null;
            lastFrame = frame;
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            End(stopped: true);
        }
        finally
        {
            isStepping = false;
        }
    }

    void RunToNextWait()
    {
        var justEntered = false;
        while (!IsDone)
        {
            var steps = running!;
            if (!steps.MoveNext())
            {
                running = callers is { Count: > 0 } ? callers.Pop() : null;
                if (running == null)
                    End(stopped: false);

                // Every yield costs at least a frame, so a loop around an iterator that ends at once cannot spin.
                if (justEntered)
                    return;
            }
            else if (steps.Current is IEnumerator inner)
            {
                (callers ??= new(2)).Push(steps);
                running = inner;
                justEntered = true;
            }
            else
            {
                Waiting = steps.Current switch
                {
                    null => null,
                    IWait next => next,
                    var other => throw new InvalidOperationException($"A routine cannot wait for a {other.GetType().Name}."),
                };
                return;
            }
        }
    }

    void End(bool stopped)
    {
        if (IsDone)
            return;

        IsDone = true;
        Waiting = null;
        if (Finished is { } finished)
            Guard.Run(finished, stopped);
    }
}
