namespace Pawlour.Managers;

/// <summary>Keeps everything that reacts to a change of map, and tells the highest priorities first.</summary>
public sealed class MapContextSwitchableManager
{
    /// <summary>
    /// How much of one frame the pass behind the cover may take before it lets the frame go and goes on in the next. The
    /// cover stands for as many frames as the pass takes, so its work is spread over them rather than made one long frame.
    /// </summary>
    public const double FrameShareSeconds = 0.008;

    // Kept in the order of a round, the highest priority first and those of one priority as they registered. Only
    // collections of references, whose code the framework brings compiled: the first switch of a launch would else wait
    // for the JIT to compile a sort over pairs of a switchable and its priority.
    readonly List<IMapContextSwitchable> inOrder = [];
    readonly Dictionary<IMapContextSwitchable, int> priorities = [];
    Queue<IMapContextSwitchable>? untold;

    /// <summary>One that registers in the middle of a switch is told at the end of the round.</summary>
    public void RegisterForMapContextSwitching(IMapContextSwitchable switchable, int priority = 0)
    {
        if (!priorities.TryAdd(switchable, priority))
        {
            Log.Warning("IMapContextSwitchable already registered! Sorry for yelling!");
            return;
        }

        var place = inOrder.Count;
        while (place > 0 && priorities[inOrder[place - 1]] < priority)
            place--;
        inOrder.Insert(place, switchable);
        if (untold?.Contains(switchable) == false)
            untold.Enqueue(switchable);
    }

    public void DeregisterForMapContextSwitching(IMapContextSwitchable switchable)
    {
        if (priorities.Remove(switchable))
            inOrder.Remove(switchable);
    }

    public IEnumerator TriggerOnMapContextSwitchLoadingScreenShown(MapID target)
    {
        // The runtime's clock, not the machine's: a host that steps time by hand then sees the same frames on every run,
        // unless it asks for the machine's time within a frame.
        var (frameBegan, toldThisFrame) = (Time.WorkSinceStart, false);
        foreach (var switchable in Round())
        {
            if (switchable.ShouldWaitForContextSwitch())
            {
                // One that waits may do much in its first step, so it begins a frame of its own.
                if (toldThisFrame)
                    yield return null;
                yield return switchable.OnMapContextSwitchLoadingScreenShownAsync(target);
                (frameBegan, toldThisFrame) = (Time.WorkSinceStart, false);
                continue;
            }

            switchable.OnMapContextSwitchLoadingScreenShown(target);
            toldThisFrame = true;
            if (Time.WorkSinceStart - frameBegan >= FrameShareSeconds)
            {
                yield return null;
                (frameBegan, toldThisFrame) = (Time.WorkSinceStart, false);
            }
        }
    }

    public void TriggerOnMapContextSwitchCompleted(MapID target)
    {
        foreach (var switchable in Round())
            switchable.OnMapContextSwitchCompleted(target);
    }

    IEnumerable<IMapContextSwitchable> Round()
    {
        untold = new(inOrder);
        while (untold.TryDequeue(out var switchable))
        {
            if (priorities.ContainsKey(switchable) && switchable is not IDestroyable { IsDestroyed: true })
                yield return switchable;
        }

        untold = null;
    }
}
