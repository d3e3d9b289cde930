namespace Pawlour.AI;

/// <summary>The deciding side of a thing in the world. Its actions are tasks, which rest while its map is not on show.</summary>
public class AIBase : IMapContextSwitchable
{
    readonly List<TaskEntry> tasks = [];

    [Inject] readonly MapContextSwitchableManager switchables = null!;

    /// <summary>Set by the entity's factory, and gone after <see cref="Release"/>.</summary>
    public BehaviourBase Behaviour { get; set; } = null!;

    public IRenderer Animator { get; set; } = null!;

    public ThoughtBubbleBase? BehaviourThoughtBubble { get; set; }

    /// <summary>Starts a task, whose first step has run by the time this returns. It rests while the entity's scene is held.</summary>
    public TaskEntry RunTask(IEnumerator routine)
    {
        var entry = new TaskEntry(Routine.Start(routine, heldWith: Behaviour?.Node));
        tasks.RemoveAll(static task => task.IsDone);
        tasks.Add(entry);
        return entry;
    }

    public void PauseAllTasks() => tasks.ForEach(static entry => entry.Task.Pause());

    public void ResumeAllTasks() => tasks.ForEach(static entry => entry.Task.Resume());

    public void StopAllTasks()
    {
        tasks.ForEach(static entry => entry.StopTask(callFinishedHandler: false));
        tasks.Clear();
    }

    public virtual void Tick(float deltaTime) { }

    public virtual void BehaviourHasReachedTarget() { }

    public virtual void SetMinigamesEnabled(bool enabled) { }

    public virtual void HandleCollectibleChildTapped() { }

    public virtual void DisplayThoughtBubble()
    {
        BehaviourThoughtBubble?.JumpToPoint(Behaviour.Node.Position);
        BehaviourThoughtBubble?.TryShow();
    }

    public void HideThoughtBubble() => BehaviourThoughtBubble?.Hide();

    public virtual void Unsubscribe()
    {
        StopAllTasks();
        switchables?.DeregisterForMapContextSwitching(this);
    }

    public virtual void Release()
    {
        Behaviour = null!;
        BehaviourThoughtBubble = null;
    }

    public virtual void OnMapContextSwitchLoadingScreenShown(MapID targetMapID)
    {
        if (Behaviour.Exists() && Behaviour.MapID == targetMapID)
            ResumeAllTasks();
        else
            PauseAllTasks();
    }

    protected void RegisterForMapSwitches() => switchables.RegisterForMapContextSwitching(this, priority: 0);
}
