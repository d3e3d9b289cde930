using PlatformSettingsData = Nimbrel.Data.PlatformSettingsData;

namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Holds the server's settings for this run.</summary>
public sealed class PlatformSettingsManager
{
    public event Action? OnPlatformSettingsDataUpdated;

    public PlatformSettingsData? Data { get; set; }

    public DateTime ServerGameStartTime { get; set; }

    public int ServerVersion => Data?.version ?? 0;

    public bool ServerVersionHasValue => ServerVersion > 0;

    public string? GetDLCEndPoint() => Data?.dlc_url;

    public void SetPlatformSettingsData(PlatformSettingsData? data)
    {
        Data = data;
        ServerGameStartTime = DateTime.UnixEpoch.AddSeconds(data?.time ?? 0);
        OnPlatformSettingsDataUpdated?.Invoke();
    }
}
