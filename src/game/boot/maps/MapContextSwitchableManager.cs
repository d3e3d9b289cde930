namespace Pawlour.Managers;

/// <summary>Keeps everything that reacts to a change of map, and tells the highest priorities first.</summary>
public sealed class MapContextSwitchableManager
{
    readonly OrderedDictionary<IMapContextSwitchable, int> priorities = [];
    Queue<IMapContextSwitchable>? untold;

    /// <summary>One that registers in the middle of a switch is told at the end of the round.</summary>
    public void RegisterForMapContextSwitching(IMapContextSwitchable switchable, int priority = 0)
    {
        if (!priorities.TryAdd(switchable, priority))
            Log.Warning("IMapContextSwitchable already registered! Sorry for yelling!");
        else if (untold?.Contains(switchable) == false)
            untold.Enqueue(switchable);
    }

    public void DeregisterForMapContextSwitching(IMapContextSwitchable switchable) => priorities.Remove(switchable);

    public IEnumerator TriggerOnMapContextSwitchLoadingScreenShown(MapID target)
    {
        foreach (var switchable in Round())
        {
            if (switchable.ShouldWaitForContextSwitch())
                yield return switchable.OnMapContextSwitchLoadingScreenShownAsync(target);
            else
                switchable.OnMapContextSwitchLoadingScreenShown(target);
        }
    }

    public void TriggerOnMapContextSwitchCompleted(MapID target)
    {
        foreach (var switchable in Round())
            switchable.OnMapContextSwitchCompleted(target);
    }

    IEnumerable<IMapContextSwitchable> Round()
    {
        untold = new(priorities.OrderByDescending(entry => entry.Value).Select(entry => entry.Key));
        while (untold.TryDequeue(out var switchable))
        {
            if (priorities.ContainsKey(switchable) && switchable is not IDestroyable { IsDestroyed: true })
                yield return switchable;
        }

        untold = null;
    }
}
