/*
 * Records the newest story as read once the window starts, and on closing works out from the cards
 * whether a reward is left, before the base class cleans up.
 */
namespace Pawlour.UI;

/// <summary>The window that holds the news.</summary>
public sealed class NewsUIBehaviour : StackedWindowBehaviour
{
    [Inject] readonly NewsManager news = null!;

    public void CheckClaimedRewards() => Node.FindInChildren<NewsView>()?.CheckAllRewardsClaimed();

    public override void CleanUpBeforeHideUI()
    {
        CheckClaimedRewards();
        base.CleanUpBeforeHideUI();
    }

    protected override void Start()
    {
        base.Start();
        news.MarkNewNewsRead();
    }
}
