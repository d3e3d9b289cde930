namespace Pawlour.UI;

/// <summary>Opens and closes the news, and opens it unasked, in its turn, when there is a new story.</summary>
public sealed class NewsUIController() : UISceneController<NewsUIBehaviour>("NewsUI")
{
    protected override Node BuildLayout() => NewsLayout.Build();

    [Inject]
    void Initialize(NewsManager news, OfferQueue offers) => news.OnNewNewsStoryFound += isNew =>
    {
        if (isNew)
            offers.Offer(this, () => ShowUI());
    };
}
