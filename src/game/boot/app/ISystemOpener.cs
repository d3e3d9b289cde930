namespace Pawlour;

/// <summary>Hands things to the device's own browser or file manager. Each call says whether it could.</summary>
public interface ISystemOpener
{
    /// <summary>Only http and https addresses are opened, since many of them come from the server.</summary>
    bool OpenURL(string? url);

    bool OpenFolder(string path);
}
