/*
 * Turns the sheet's pages by activating one and deactivating the other. Choosing a tab leads to
 * ShowGoalView or ShowNewsView through the handler that Awake attaches, and NewsManager decides
 * the attention mark and the status line.
 */
namespace Pawlour.UI;

/// <summary>The hub's sheet, which turns between the goals and the news.</summary>
public sealed class HubPanelUIBehaviour : SheetBehaviour
{
    const int GoalsTab = 0;
    const int NewsTab = 1;

    [Inject] readonly NewsManager news = null!;

    bool HasNews => news.HasNewNews || news.HasRewardToClaim;

    public void ShowGoalView()
    {
        Node.Child<GoalView>("GoalView").SetGoalViewActive(true);
        Node.Child("NewsView").SetActive(false);
    }

    public void ShowNewsView()
    {
        // Needed when the page is opened from code, where no tap has moved the tab bar.
        Node.Child<TabBar>("Tabs").Selected = NewsTab;
        Node.Child<GoalView>("GoalView").SetGoalViewActive(false);
        // Opening the page is enough to clear the mark, even if a reward is still unclaimed.
        Node.Child("NewsAttention").SetActive(false);
        Node.Child("NewsView").SetActive(true);
        Node.Child<LocalizedText>("NewsStatus").SetKeyAndUpdate(
            !news.IsEnableNews ? "HUB_NEWS_NONE" : HasNews ? "HUB_NEWS_FRESH" : "HUB_NEWS_STALE");
    }

    protected override void Awake()
    {
        Node.Child("NewsAttention").SetActive(news.IsEnableNews && HasNews);
        Node.Child<TabBar>("Tabs").Chosen += tab =>
        {
            if (tab == GoalsTab)
                ShowGoalView();
            else
                ShowNewsView();
        };
    }
}
