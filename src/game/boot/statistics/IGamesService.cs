namespace Pawlour;

/// <summary>A store's achievements and leaderboards.</summary>
public interface IGamesService
{
    /// <summary>False where the device has no such service at all, so nothing that leads to it is shown.</summary>
    bool IsPresent { get; }

    bool IsAuthenticated { get; }

    /// <param name="silent">Fail rather than show a sign-in screen.</param>
    void Authenticate(bool silent, Action<bool> onResult);

    /// <summary>Answers with whether each of the player's achievements is completed, by id.</summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, bool>> onLoaded);

    void ReportProgress(string achievementId, double percent, Action<bool> onResult);

    void ReportScore(string leaderboardId, long score);

    void ShowAchievements();

    void ShowLeaderboards();
}
