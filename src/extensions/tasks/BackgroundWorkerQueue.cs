namespace Tovarin.Extensions;

/// <summary>Runs jobs off the main thread, strictly one after another. One that throws is logged and dropped.</summary>
public sealed class BackgroundWorkerQueue
{
    /// <summary>The head is the job that is running. Only the main thread touches the queue.</summary>
    readonly Queue<BackgroundWorkerQueueItem> _items = [];

    public void Enqueue(object? doWorkArgument, Func<object?, object?>? doWork, Action<object?>? onComplete)
    {
        _items.Enqueue(new(doWorkArgument, doWork, onComplete));
        if (_items.Count == 1)
            StartNext();
    }

    void StartNext()
    {
        if (!_items.TryPeek(out var item))
            return;

        var runtime = Runtime.Current;
        Task.Run(() => item.DoWork?.Invoke(item.DoWorkArgument)).ContinueWith(work => runtime.Post(() => Finish(item, work)));
    }

    void Finish(BackgroundWorkerQueueItem item, Task<object?> work)
    {
        Guard.Run(() =>
        {
            var result = work.GetAwaiter().GetResult();
            item.OnComplete?.Invoke(result);
        });
        _items.Dequeue();
        StartNext();
    }
}
