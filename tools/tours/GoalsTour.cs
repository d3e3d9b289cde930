/*
 * Photographs the tutorial in a new game, then the goal pop-up and the goals list from a prepared
 * save. The first player is disposed before the second starts.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class GoalsTour : ITour
{
    public IReadOnlyList<string> Screens => ["GoalPopupUI", "HubUI-goals", "TutorialUI"];

    public void Play(Album album)
    {
        using (var beginner = Player.NewGame())
        {
            beginner.Consent();
            beginner.WaitForCafe();
            beginner.Tap(beginner.Find<ModalDialogueButton>());
            beginner.Wait(4);
            album.Take(beginner, "TutorialUI");
            beginner.Tap("TutorialUI/HelpIcon");
            album.Take(beginner, "TutorialUI-help");
        }

        // CAT_005 starts at level 0, so the one tap below adopts it and meets the AdoptCat goal's
        // count of 1.
        using var player = Player.WithSave(Saves.Level(6).WithCat("CAT_005", 0).WithCat("CAT_006", 0).WithGoals(
            (GoalType.LevelUpCats, TrackedEvent.CatLevelUp, 2, "Level up 2 cats"),
            (GoalType.AdoptCat, TrackedEvent.AdoptCat, 1, "Adopt a cat"),
            (GoalType.Assign, TrackedEvent.CustomerInteraction, 15, "Match 15 customers with a cat")));
        player.OpenCatPage("CAT_005");
        player.Tap("LevelUpButton");
        player.Wait(0.7f);
        album.Take(player, "GoalPopupUI");

        // Leaves the pop-up time to pass before the goals are opened.
        player.Wait(3);
        player.OpenGoals();
        album.Take(player, "HubUI-goals");
    }
}
