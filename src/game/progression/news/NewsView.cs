namespace Pawlour.UI;

/// <summary>The scrolling list of stories, and the dots that say which one is being read.</summary>
public sealed class NewsView : Component
{
    [Inject] readonly CatNewsItem.Factory factory = null!;
    [Inject] readonly NewsManager news = null!;
    [Inject] readonly PlatformServer server = null!;

    readonly List<CatNewsItem> cards = [];

    ScrollView Scroll => field ??= Node.Child<ScrollView>("NewsViewport");
    StoryTracker Dots => field ??= Node.Child<StoryTracker>("StoryTracker");

    public void CheckAllRewardsClaimed() => news.HasRewardToClaim = cards.Exists(card => card.HasRewardToClaim);

    protected override void Start()
    {
        foreach (var story in server.IsOnline() ? news.SetNewsItems().FindAll(news.ShouldDisplay) : [])
        {
            var card = factory.Create(story, news.GetRewardPackContents(story.rewardData), news.IsNewsIDClaimed(story.id), Scroll.Content);
            card.OnIncentivisedNewsVisited += (id, lines) =>
            {
                card.PlayRewardAnimation(Node.Child<RectNode>("NewsRoot"));
                news.GiveItems(lines, id);
            };
            cards.Add(card);
        }

        Node.Child("NoNews").SetActive(cards.Count == 0);
        Dots.SetLength(cards.Count);
        Dots.SetActiveStory(0);
        Scroll.Scrolled += UpdateStoryTracker;
    }

    // By how far the list has gone, since its last card can never come up to the top of the page.
    void UpdateStoryTracker() => Dots.SetActiveStory((int)MathF.Round(Maths.Clamp01(Scroll.Progress) * (cards.Count - 1)));
}
