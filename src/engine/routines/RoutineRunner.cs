namespace Tovarin.Engine;

/// <summary>Steps a runtime's routines in the order in which they were started.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Step(int frame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.WaitsForEndOfFrame)
                routine.Step(frame);
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }

    public void StepEndOfFrame(int frame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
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
