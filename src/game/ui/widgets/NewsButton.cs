namespace Pawlour.UI;

/// <summary>Opens the news, and wears a badge while there is something new in it. Its parent goes away while news is off.</summary>
public sealed class NewsButton : ButtonAction
{
    [Inject] readonly NewsUIController screen = null!;
    [Inject] readonly NewsManager news = null!;

    public void EnableNewsBadge(bool show) => Node.Child("Badge").SetActive(show);

    protected override void Start()
    {
        screen.OnShown += HandleShown;
        screen.OnHidden += HandleHidden;
        news.OnNewsStoryEnable += OnEnableNews;
        OnEnableNews(news.IsEnableNews);
    }

    protected override void OnDestroy()
    {
        screen.OnShown -= HandleShown;
        screen.OnHidden -= HandleHidden;
        news.OnNewsStoryEnable -= OnEnableNews;
    }

    protected override void OnClick() => screen.ShowUI();

    void HandleShown(object? sender, EventArgs args) => EnableNewsBadge(false);

    void HandleHidden(object? sender, EventArgs args) => EnableNewsBadge(news.HasRewardToClaim);

    void OnEnableNews(bool show)
    {
        Node.Parent!.SetActive(show);
        EnableNewsBadge(news.HasNewNews || news.HasRewardToClaim);
    }
}
