using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>Until the first tutorial is over, does only what the screen points at.</summary>
sealed class FollowingTheTutorial(Regular regular) : Habit(regular)
{
    public override bool IsDue => IsRunning(Player);

    public static bool IsRunning(Player player) =>
        player.Get<TutorialUIController>().GetTutorialGoalInstance() is { LateTutorialGoal: false };

    public override void Follow() => Player.FollowTheScreen();
}
