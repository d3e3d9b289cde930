/*
 * Goes back once per Follow while the menu manager reports an open menu or one of five further
 * screens is showing, so stacked windows may need several turns.
 */
namespace Pawlour.Tools;

/// <summary>Backs out of whatever the last habit left open.</summary>
sealed class ClosingMenus(Regular regular) : Habit(regular)
{
    public override bool IsDue => !Player.Get<MenuManager>().AreAllMenusClosed || Player.Get<CatSelectionUIController>().IsShowing
        || Player.Get<MewlottaClubMemberController>().IsShowing || Player.Get<CatInfoUIController>().IsShowing
        || Player.Get<CatInventoryUIController>().IsShowing || Player.Get<StationQueueUIController>().IsShowing;

    public override void Follow() => Player.Back();
}
