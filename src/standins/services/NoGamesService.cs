/*
 * Answers each request at once with failure or an empty result: callbacks run before the call
 * returns, and requests without one only log a line.
 */
namespace Pawlour.StandIns;

/// <summary>The desktop has no achievements or leaderboards, so signing in to them fails.</summary>
public sealed class NoGamesService : IGamesService
{
    public bool IsPresent => false;

    public bool IsAuthenticated => false;

    public void Authenticate(bool silent, Action<bool> onResult) => onResult(false);

    /// <summary>
    /// An empty dictionary rather than null, so the caller can look through it without a check.
    /// </summary>
    public void LoadAchievements(Action<IReadOnlyDictionary<string, bool>> onLoaded) => onLoaded(new Dictionary<string, bool>());

    public void ReportProgress(string achievementId, double percent, Action<bool> onResult) => onResult(false);

    public void ReportScore(string leaderboardId, long score) => Decline();

    public void ShowAchievements() => Decline();

    public void ShowLeaderboards() => Decline();

    static void Decline() => Log.Info("There is no games service on the desktop.");
}
