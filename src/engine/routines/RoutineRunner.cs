namespace Tovarin.Engine;

/// <summary>Steps a runtime's routines in the order in which they were started.</summary>
sealed class RoutineRunner(Runtime runtime)
{
    // Those that may step this frame, in the order they began. One asleep on game seconds waits apart, by when it is due,
    // so that the frames in between pass it by without touching it; it goes back in its place on the frame that it wakes.
    List<Routine> routines = [];
    List<Routine> merging = [];
    readonly PriorityQueue<Routine, double> sleepers = new();
    readonly List<Routine> woken = [];
    long lastOrder;
    int stoppedAsleep;

    public Runtime Runtime => runtime;

    /// <summary>How many routines wait for the end of the frame, so that most frames can skip that pass.</summary>
    internal int EndOfFrameWaiters { get; set; }

    public void Add(Routine routine)
    {
        routine.Order = ++lastOrder;
        routines.Add(routine);
    }

    /// <summary>
    /// Steps the routines that were there when the frame began, and closes the list up over those that have ended, in the
    /// same pass. Those started meanwhile have had their first step and wait for the next frame.
    /// </summary>
    public void Step(int frame)
    {
        var now = runtime.GameTime;
        Wake(now);
        var (count, kept) = (routines.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];

            // One begun since the last pass may already be asleep on a game-time wait, which would only say not yet.
            if (routine.SleepsUntil <= now && !routine.WaitsForEndOfFrame)
                routine.Step(frame);

            if (Keeps(routine, now) && kept++ != i)
                routines[kept - 1] = routine;
        }

        for (var i = count; i < routines.Count; i++)
        {
            if (Keeps(routines[i], now))
                routines[kept++] = routines[i];
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    public void StepEndOfFrame(int frame)
    {
        for (int i = 0, count = routines.Count; i < count && EndOfFrameWaiters > 0; i++)
        {
            var routine = routines[i];
            if (routine.WaitsForEndOfFrame)
                routine.Advance(frame);
        }
    }

    public void DropAll()
    {
        routines.ForEach(static routine => routine.Stop(notify: false));
        Drop(static _ => true);
    }

    public void DropSceneRoutines()
    {
        foreach (var routine in routines)
        {
            if (!routine.OutlivesScene)
                routine.Stop(notify: false);
        }

        Drop(static routine => !routine.OutlivesScene);
    }

    /// <summary>Told when a routine that waits apart is stopped, so that enough of them are let go before they fall due.</summary>
    internal void StoppedAsleep()
    {
        if (++stoppedAsleep > Math.Max(16, sleepers.Count / 2))
            Drop(static _ => false);
    }

    /// <summary>Keeps a routine for the next frame, among those that may step or among those asleep.</summary>
    bool Keeps(Routine routine, double now)
    {
        if (routine.IsDone)
            return false;

        if (routine.SleepsUntil <= now)
            return true;

        routine.IsAsleep = true;
        sleepers.Enqueue(routine, routine.SleepsUntil);
        return false;
    }

    /// <summary>Puts the sleepers that are due back among the others, each where it began.</summary>
    void Wake(double now)
    {
        while (sleepers.TryPeek(out var sleeper, out var due) && due <= now)
        {
            sleepers.Dequeue();
            sleeper.IsAsleep = false;
            if (!sleeper.IsDone)
                woken.Add(sleeper);
            else
                stoppedAsleep--;
        }

        if (woken.Count == 0)
            return;

        woken.Sort(static (one, other) => one.Order.CompareTo(other.Order));
        merging.Clear();
        var next = 0;
        foreach (var routine in routines)
        {
            for (; next < woken.Count && woken[next].Order < routine.Order; next++)
                merging.Add(woken[next]);

            merging.Add(routine);
        }

        for (; next < woken.Count; next++)
            merging.Add(woken[next]);

        (routines, merging) = (merging, routines);
        merging.Clear();
        woken.Clear();
    }

    /// <summary>Stops the sleepers that <paramref name="stops"/> picks, and lets go of every stopped one.</summary>
    void Drop(Func<Routine, bool> stops)
    {
        foreach (var (routine, _) in sleepers.UnorderedItems)
            woken.Add(routine);

        sleepers.Clear();
        foreach (var routine in woken)
        {
            routine.IsAsleep = false;
            if (stops(routine))
                routine.Stop(notify: false);

            if (!routine.IsDone)
            {
                routine.IsAsleep = true;
                sleepers.Enqueue(routine, routine.SleepsUntil);
            }
        }

        woken.Clear();
        stoppedAsleep = 0;
    }
}
