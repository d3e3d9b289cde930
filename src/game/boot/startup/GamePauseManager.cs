namespace Pawlour.Managers;

/// <summary>Announces that the game has been put aside, and that it is back.</summary>
public sealed class GamePauseManager
{
    [Inject] readonly FacebookManager facebook = null!;
    [Inject] readonly GlobalSettings settings = null!;

    DateTime pauseStart;

    public event Action? OnGamePaused;

    public event Action? OnGameResumed;

    /// <summary>How long the last pause lasted.</summary>
    public TimeSpan PauseDuration { get; set; }

    public void TriggerOnGamePaused()
    {
        Log.Info("Game paused!");
        OnGamePaused?.Invoke();
        pauseStart = Time.UtcNow;
    }

    public void TriggerOnGameResumed()
    {
        PauseDuration = Time.UtcNow - pauseStart;
        Log.Info($"Resumed! Game was paused for {PauseDuration}");
        if (!settings.SaveLocally)
            facebook.LogAppActivationEvent();

        OnGameResumed?.Invoke();
    }
}
