namespace Tovarin.Engine;

/// <summary>Steps a runtime's routines in the order in which they were started.</summary>
sealed class RoutineRunner(Runtime runtime)
{
    readonly List<Routine> routines = [];

    public Runtime Runtime => runtime;

    /// <summary>How many routines wait for the end of the frame, so that most frames can skip that pass.</summary>
    internal int EndOfFrameWaiters { get; set; }

    public void Add(Routine routine) => routines.Add(routine);

    /// <summary>
    /// Steps the routines that were there when the frame began, and closes the list up over those that have ended, in the
    /// same pass. Those started meanwhile have had their first step and wait for the next frame.
    /// </summary>
    public void Step(int frame)
    {
        var (count, kept, now) = (routines.Count, 0, runtime.GameTime);
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];

            // One asleep on a game-time wait is passed over without asking the wait, which would only say not yet.
            if (routine.SleepsUntil <= now && !routine.WaitsForEndOfFrame && routine.Scene is not { IsHeld: true })
                routine.Step(frame);

            if (routine.IsDone)
                continue;

            if (kept != i)
                routines[kept] = routine;
            kept++;
        }

        for (var i = count; i < routines.Count; i++)
        {
            if (routines[i] is { IsDone: false } latecomer)
                routines[kept++] = latecomer;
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

    public void DropAll() => routines.ForEach(static routine => routine.Stop(notify: false));

    public void DropSceneRoutines()
    {
        foreach (var routine in routines)
        {
            if (!routine.OutlivesScene)
                routine.Stop(notify: false);
        }
    }
}
