namespace Pawlour.Managers;

/// <summary>Tells a scene's objects that the game has started, and ticks them from then on.</summary>
public sealed class StartableManager : Component
{
    readonly HashSet<IGameStartable> startables = [];
    readonly Queue<IGameStartable> unstarted = new();
    readonly List<Ticked> tickables = [];
    readonly List<IGameTickable> joining = [];
    readonly HashSet<IGameTickable> leaving = [];

    [Inject] readonly TickService containerTicks = null!;

    bool isGameStarted;

    [Inject]
    void Initialise() => containerTicks.IsPaused = true;

    public bool IsGameStarted() => isGameStarted;

    /// <summary>Starts everything registered so far, and whatever those register in turn.</summary>
    public void GameStarted()
    {
        while (unstarted.TryDequeue(out var startable))
        {
            if (startables.Contains(startable) && !IsGone(startable))
                startable.GameStarted();
        }

        containerTicks.IsPaused = false;
        isGameStarted = true;
    }

    /// <summary>A latecomer is started at once.</summary>
    public void RegisterForStartup(IGameStartable startable)
    {
        if (!startables.Add(startable))
            return;

        if (isGameStarted)
            startable.GameStarted();
        else if (!unstarted.Contains(startable))
            unstarted.Enqueue(startable);
    }

    public void DeregisterForStartup(IGameStartable startable) => startables.Remove(startable);

    /// <summary>The first tick comes with the next frame.</summary>
    public void RegisterForTickUpdates(IGameTickable tickable)
    {
        if (joining.Contains(tickable))
            leaving.Remove(tickable);
        else if (!IsTicked(tickable))
            joining.Add(tickable);
    }

    public void UnregisterForTickUpdates(IGameTickable tickable) => leaving.Add(tickable);

    protected override void Update()
    {
        foreach (var tickable in joining)
            tickables.Add(new(tickable, tickable as IDestroyable));

        joining.Clear();
        if (leaving.Count > 0)
        {
            var kept = 0;
            for (var i = 0; i < tickables.Count; i++)
            {
                if (!leaving.Contains(tickables[i].Tickable))
                    tickables[kept++] = tickables[i];
            }

            tickables.RemoveRange(kept, tickables.Count - kept);
            leaving.Clear();
        }

        if (!isGameStarted)
            return;

        foreach (var (tickable, destroyable) in tickables)
        {
            // Most frames nobody leaves, and an empty set still hashes what it is asked about.
            if ((leaving.Count == 0 || !leaving.Contains(tickable)) && destroyable is not { IsDestroyed: true })
                tickable.Tick();
        }
    }

    bool IsTicked(IGameTickable tickable)
    {
        foreach (var member in tickables)
        {
            if (member.Tickable == tickable)
                return true;
        }

        return false;
    }

    static bool IsGone(object member) => member is IDestroyable { IsDestroyed: true };

    /// <summary>A tickable, and what can be destroyed of it, looked up once rather than on every frame.</summary>
    readonly record struct Ticked(IGameTickable Tickable, IDestroyable? Destroyable);
}
