/*
 * Accepts the minigame as soon as a host offers one, and plays it to a win within the same Follow.
 */
namespace Pawlour.Tools;

/// <summary>Plays whatever minigame is offered.</summary>
sealed class PlayingMinigames(Regular regular) : Habit(regular)
{
    public override bool IsDue => Player.MinigameHost() != null;

    public override void Follow()
    {
        Player.AcceptMinigame();
        Player.WinMinigame();
    }
}
