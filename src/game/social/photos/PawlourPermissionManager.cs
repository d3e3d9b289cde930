namespace Pawlour.Managers;

/// <summary>Asks for leave to store photos, one request at a time. Leave counts as given until it has been refused.</summary>
public sealed class PawlourPermissionManager
{
    [Inject] readonly IStoragePermission permission = null!;

    Action<PawlourPermissionStatus>? waiting;
    PawlourPermissionStatus status = PawlourPermissionStatus.Granted;

    public bool IsStoragePermissionGranted() => status == PawlourPermissionStatus.Granted;

    public void RequestStoragePermission(Action<PawlourPermissionStatus> handler)
    {
        waiting = handler;
        permission.Request(HandleAnswer);
    }

    public void OpenSettings() => permission.OpenAppSettings();

    /// <summary>An answer that nobody waits for is only noted: it is no reason to stop saving.</summary>
    void HandleAnswer(bool granted)
    {
        status = granted ? PawlourPermissionStatus.Granted : PawlourPermissionStatus.Denied;
        if (Interlocked.Exchange(ref waiting, null) is { } handler)
            handler(status);
        else
            Log.Warning("Storage permission request handler not set!");
    }
}
