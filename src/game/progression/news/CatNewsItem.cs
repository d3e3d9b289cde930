/*
 * Fills a story's card and handles its button. The factory spawns the card and calls Setup, which
 * chooses the button's words, shows the rewards and starts loading the picture. A press on an
 * unclaimed reward raises OnIncentivisedNewsVisited, whose listener in the news view starts the
 * animation and gives the items; without a reward the press opens the link. Pictures are cached by
 * story id, so a card built later can skip the download.
 */
using System.Globalization;

namespace Pawlour.UI;

/// <summary>One story's card: its picture, its words, and a button that collects its reward or follows its link.</summary>
public sealed class CatNewsItem : Component
{
    const int MostRewardCards = 4;
    const float PictureFadeTime = 0.5f;
    const float PopHeight = 0.464f;
    const float GapBetweenFlights = 0.5f;

    // A story's picture fills a card a few hundred units wide; a larger one would only cost memory.
    const int LargestPictureSide = 2048;

    [Inject] readonly PopupPackItemCard.Factory cardFactory = null!;
    [Inject] readonly PurchaseItem.Factory flights = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly ISystemOpener opener = null!;

    /// <summary>
    /// Filled only by ShowRewards, so it stays empty for a claimed story or one with more than four
    /// rewards, and Celebrate then has nothing to fly.
    /// </summary>
    readonly List<PopupPackItemCard> rewardCards = [];
    List<ItemInfoInstance> rewards = [];
    string? link;

    public event Action<int, List<ItemInfoInstance>>? OnIncentivisedNewsVisited;

    public int NewsId { get; private set; }
    public bool IsClaimed { get; private set; }
    /// <summary>
    /// Turns false as soon as the button is pressed; the news view reads it from its cards to tell
    /// whether a reward is still left.
    /// </summary>
    public bool HasRewardToClaim => rewards.Count > 0 && !IsClaimed;

    Image Picture => field ??= Node.Child<Image>("StoryImage");
    CustomButton Button => field ??= Node.Child<CustomButton>("Button");
    LocalizedText ButtonText => field ??= Button.Node.Child<LocalizedText>("Text");

    public void PlayRewardAnimation(RectNode stage) => StartRoutine(Celebrate(stage));

    void Setup(NewsItem story, List<ItemInfoInstance> lines, bool isClaimed)
    {
        (NewsId, rewards, link) = (story.id, lines, WebAddress.Parse(story.discussLink));
        Node.Child<Label>("StoryTitle").Text = story.LocalisedTitle ?? "";
        Node.Child<Label>("StoryDate").Text = Time.ToLocal(NewsManager.ActivationOf(story)).ToString("d", CultureInfo.CurrentCulture);
        Node.Child<Label>("StoryBody").Text = story.LocalisedBody ?? "";
        LoadPicture(WebAddress.Parse(story.imageUrl));

        // With neither a link nor a reward the button would do nothing, so it is hidden.
        Button.Node.SetActive(link is not null || lines.Count > 0);
        Button.RegisterEvent(HandleButtonClicked);
        if (string.IsNullOrEmpty(story.LocalisedButton))
            ButtonText.SetKeyAndUpdate(lines.Count > 0 ? "CLAIM" : "NEWS_READ_MORE");
        else
            ButtonText.SetLabelText(story.LocalisedButton);

        // Three unclaimed rewards get three small cards; five get none, yet the button still
        // collects all five. A story without rewards is never marked as collected, so its link
        // keeps working.
        if (lines.Count > 0 && isClaimed)
            SetClaimed();
        else if (lines.Count is > 0 and <= MostRewardCards)
            ShowRewards();
    }

    void ShowRewards()
    {
        var holder = Node.Child("Rewards");
        holder.SetActive(true);
        rewardCards.AddRange(rewards.Select(line => cardFactory.Create(line, holder)));
    }

    void SetClaimed()
    {
        IsClaimed = true;
        ButtonText.SetKeyAndUpdate("COLLECTED");
        Button.Interactable = false;
    }

    void HandleButtonClicked()
    {
        // The reward comes before the link, and collecting it disables the button, so a story with
        // both does not open its link from here.
        if (HasRewardToClaim)
        {
            // Raised before SetClaimed, so listeners still see the reward as unclaimed.
            OnIncentivisedNewsVisited?.Invoke(NewsId, rewards);
            SetClaimed();
        }
        else if (link is not null)
        {
            opener.OpenURL(link);
        }
    }

    void LoadPicture(string? address)
    {
        if (address is null)
            Node.Child("PictureFrame").SetActive(false);
        else if (resources.GetSpriteFromCache(NewsId) is { } cached)
            Picture.Sprite = cached;
        else
            server.Download(address, ShowDownloaded);
    }

    void ShowDownloaded(byte[]? file)
    {
        // Cached even if the card is gone by now, so that the next opening finds the picture.
        if (file is { Length: > 0 } && Texture.FromPng(file, LargestPictureSide) is { } texture)
            resources.AddSpriteToCache(NewsId, new Sprite(texture));

        // The window may have been closed meanwhile.
        if (IsDestroyed)
            return;

        // Read back from the cache, which has nothing for this story if the download or decoding
        // failed; the help icon then stands in, at 0.4 of its size.
        Picture.Sprite = resources.GetSpriteFromCache(NewsId);
        if (Picture.Sprite is null)
        {
            Picture.Sprite = resources.GetSpriteFromEnum(IconSpriteType.IconHelp);
            Picture.Node.LocalScale = new Vector2(0.4f);
        }

        Picture.Alpha = 0;
        Picture.TweenFade(1, PictureFadeTime);
    }

    IEnumerator Celebrate(RectNode stage)
    {
        foreach (var card in rewardCards)
        {
            yield return RewardPop.Play(card.ImgIcon.RectNode, card.RectNode, stage, PopHeight, audio);
            // It leaves from the top of its leap, as the day's gift does: a puff and a pause there would sit on the card's
            // amount, and the card has shown what it gives already.
            var flight = flights.Create(card.ItemInfo, stage, Vector2.One, card.ImgIcon.Sprite, withQuantity: false);
            flight.PauseDuration = 0;
            flight.AnimateToStorage();
            // Makes the cards leap one after another, each waiting for the flight before it and
            // half a second more.
            yield return Wait.Seconds(flight.AnimateToTargetTime + GapBetweenFlights);
        }
    }

    public sealed class Factory : TemplateFactory<CatNewsItem>
    {
        public CatNewsItem Create(NewsItem story, List<ItemInfoInstance> rewards, bool isClaimed, Node parent)
        {
            // Setup looks up the template's child nodes, so the card has to be spawned first.
            var card = Spawn(parent);
            card.Setup(story, rewards, isClaimed);
            return card;
        }

        protected override Node Template() => NewsLayout.Story();
    }
}
