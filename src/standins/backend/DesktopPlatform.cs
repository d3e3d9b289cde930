namespace Pawlour.StandIns;

/// <summary>Gives the backend client its desktop: protected storage, and either a real server or the local backend.</summary>
public static class DesktopPlatform
{
    /// <summary>Sets up the current runtime, and gives the base address to build the client with.</summary>
    public static string Install(string? serverUrl = null, string? contentKey = null)
    {
        var runtime = Runtime.Current;
        PlatformServices.Current.ProtectedStorage = new ProtectedFile(runtime.DataFolder);
        if (serverUrl != null)
        {
            return serverUrl.TrimEnd('/');
        }

        var backend = new LocalBackend(Path.Combine(runtime.DataFolder, "backend"), () => Time.UtcNow, contentKey, insideTheGame: true);
        PlatformServices.Current.Transport = new InProcessTransport(backend.Handle);
        return InProcessTransport.Address;
    }
}
