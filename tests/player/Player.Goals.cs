/*
 * Opens the goals, the cat collection and a cat's page by tapping, and returns only once the
 * screen is showing and has stopped moving, so the next tap meets a settled screen.
 */
namespace Pawlour.Testing;

public sealed partial class Player
{
    public void OpenGoals()
    {
        Tap(Find<ToDoButtonDisplay>());
        WaitUntil(() => Get<HubUIController>() is { IsShowing: true, IsAnimating: false });
    }

    public void OpenCollection()
    {
        Tap(Find<CatInventoryButtonDisplay>());
        WaitUntil(() => Get<CatInventoryUIController>() is { IsShowing: true, IsAnimating: false });
    }

    /// <summary>Opens a cat's page from the collection, opening that first if need be.</summary>
    public CatInstance OpenCatPage(string catID)
    {
        if (!Get<CatInventoryUIController>().IsShowing)
            OpenCollection();

        Tap(Find<CatInventoryCard>(card => card.CatInfoData.ID == catID));
        WaitUntil(() => Get<CatInfoUIController>() is { IsShowing: true, IsAnimating: false });
        // Taken from the page that opened, not from the card tapped.
        return Find<CatInfoContainer>().Cat;
    }
}
