namespace Pawlour.Events;

/// <summary>A server call failed; the action, if any, resumes what it interrupted.</summary>
public class RemoteErrorEventArgs<T>(T remoteData, Action? interruptedAction = null) : EventArgs where T : ReturnedData
{
    public T RemoteData { get; } = remoteData;
    public Action? InterruptedAction { get; } = interruptedAction;

    public bool HasErrors => RemoteData.HasErrors();
    public bool IsSuccessStatusCode => RemoteData.IsSuccessStatusCode;
    public int StatusCode => RemoteData.StatusCode;
    public List<int> Errors => RemoteData.errors;
}
