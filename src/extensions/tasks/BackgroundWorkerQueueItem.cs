namespace Tovarin.Extensions;

/// <summary>A job for another thread, and what to do with its result on the main one.</summary>
public sealed record BackgroundWorkerQueueItem(object? DoWorkArgument, Func<object?, object?>? DoWork, Action<object?>? OnComplete);
