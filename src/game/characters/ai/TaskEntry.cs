namespace Pawlour.AI;

/// <summary>One task of an AI. Another routine can yield it to wait for its end.</summary>
public sealed class TaskEntry(Routine task) : IWait
{
    public Routine Task => task;

    public bool IsDone => task.IsDone;

    public bool IsRunning => task.IsRunning;

    public void StopTask(bool callFinishedHandler = true) => task.Stop(callFinishedHandler);
}
