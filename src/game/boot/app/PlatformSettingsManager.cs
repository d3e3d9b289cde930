using Client = Nimbrel.Data;

namespace Pawlour.Managers;

/// <summary>Holds the server's settings for this run, and the server's time when they first arrived.</summary>
public sealed class PlatformSettingsManager : Client.PlatformSettingsManager
{
    [Inject] readonly GlobalSettings settings = null!;

    bool isServerTimeSet;

    /// <summary>Raised up to and including the first time that real settings arrive.</summary>
    public event Action? OnPlatformSettingsDataUpdated;

    public DateTime ServerGameStartTime { get; set; }

    [Inject]
    void Initialize() => Initialise(settings.AmazonBuild);

    public void SetPlatformSettingsData(Client.PlatformSettingsData? data)
    {
        Data = data;
        if (isServerTimeSet)
            return;

        if (data != null)
        {
            isServerTimeSet = true;
            ServerGameStartTime = DateTime.UnixEpoch.AddSeconds(data.time);
            Log.Info($"Game start at {ServerGameStartTime:T}");
        }

        OnPlatformSettingsDataUpdated?.Invoke();
    }

    public string? GetDLCVersion() => GetDLCVersion(settings.BuildNumber);

    public string? GetDLCEndPoint() => GetDLCEndPoint(settings.BuildNumber);

    public CalendarEventType GetActiveEventTypeForGame(TovarinGame game) =>
        (CalendarEventType)GetActiveEventTypeForGame((Client.Enums.TovarinGame)game);

    public bool IsEventActiveForGame(TovarinGame game) => GetActiveEventTypeForGame(game) != CalendarEventType.None;
}
