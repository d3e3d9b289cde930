using System.Collections;

namespace Tovarin.Awaiting;

/// <summary>Ways to deal with a task from code that runs by the frame.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on unwatched; a failure is only a warning.</summary>
    public static void Forget(this Task task) =>
        task.WhenFaulted(error => Log.Warning($"Fire and forget Task threw an exception: {error.Message} at {error.StackTrace}"));

    /// <summary>Has a failure of the task logged on the main thread, like any unhandled error.</summary>
    public static void CatchErrors(this Task task)
    {
        var runtime = Runtime.Current;
        task.WhenFaulted(error => runtime.Post(() => Log.Exception(error)));
    }

    public static IEnumerator AsEnumerator(this Task task)
    {
        while (!task.IsCompleted)
            yield return null;
    }

    static void WhenFaulted(this Task task, Action<Exception> report) => task.ContinueWith(
        faulted => report(faulted.Exception!.GetBaseException()),
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
}
