/*
 * Shows a shelf entry as a tappable icon and hands taps to the shelf's controller, which decides
 * what to open or close. The nested Factory builds the icon from its data row and settles its tag
 * once, at creation: a gift, a line of news or nothing. Later changes only show or hide that tag
 * or scale the icon.
 */
namespace Pawlour.UI;

/// <summary>One icon on the shelf, with a tag for a gift or for news.</summary>
public sealed class ShelfGame : ButtonAction
{
    const float SelectedScale = 1.2f;
    const float SelectTime = 0.5f;
    const float LoneGiftScale = 1.5f;

    [Inject] readonly TovarinGameShelfController controller = null!;

    /// <summary>
    /// Filled in by Factory.Create right after spawning, and null until then.
    /// </summary>
    public TovarinShelfData Row { get; private set; } = null!;

    /// <summary>
    /// True for a gift tag and a news tag alike. The shelf sorts by it when there are more games
    /// than places.
    /// </summary>
    public bool IsSignificantContentActive => Node.Child("Tag").IsActive;

    public void SetTagActive(bool active) => Node.Child("Tag").SetActive(active);

    public void SetOutlineActive(bool active)
    {
        // A quick tap on and off would otherwise leave two scales running against each other.
        Node.KillTweens();
        Node.TweenScale(active ? SelectedScale : 1, SelectTime).SetEase(Ease.OutBack);
    }

    protected override void OnClick() => controller.ShowGame(this);

    void SetTagGift(Sprite? icon, int quantity)
    {
        SetTag(icon, quantity > 1 ? $"{quantity}" : "");
        // A lone gift has no number beside it, so its picture grows from 28 to 42. The size is
        // multiplied in place, so a second call on the same icon would enlarge it again.
        if (quantity < 2)
            Node.Child<RectNode>("Gift").Size *= LoneGiftScale;
    }

    /// <summary>
    /// With no icon the gift picture is hidden and the text stands alone, as for news.
    /// </summary>
    void SetTag(Sprite? icon, string text)
    {
        Node.Child<Image>("Gift").Sprite = icon;
        Node.Child("Gift").SetActive(icon != null);
        Node.Child<Label>("Text").Text = text;
        SetTagActive(true);
    }

    public sealed class Factory : TemplateFactory<ShelfGame>
    {
        [Inject] readonly ItemManager items = null!;
        [Inject] readonly ResourceManager resources = null!;
        [Inject] readonly PlatformSettingsManager calendars = null!;
        [Inject] readonly LocalizationManager texts = null!;

        public ShelfGame Create(TovarinShelfData row, bool isIncentivisedGame, Node parent)
        {
            var game = Spawn(parent);
            game.Row = row;
            game.Node.Child<Image>("Image").Sprite = SpriteResourceManager.LoadSprite(SpriteResourceManager.GetShelfSpriteName(row.Icon));
            // News is only for games that carry no incentive. The incentivised game and the social
            // pages show the first item of their reward instead, or no tag if the reward is empty
            // or yields no items.
            if (!isIncentivisedGame && !row.IsSocialNetwork)
            {
                if (NewsOf(row.ShelfItemType) is { } news)
                    game.SetTag(null, news);
            }
            else if (row.Reward != "" && items.CreateGiftItemInstanceList(row.Reward) is [var gift, ..])
            {
                game.SetTagGift(resources.GetSpriteForInfoItem(gift), gift.Quantity);
            }

            return game;
        }

        protected override Node Template() => ShelfLayout.Game();

        /// <summary>
        /// The shelf type is matched to a game by its name. A type with no namesake falls back to
        /// this game's own calendar, and null means no tag.
        /// </summary>
        string? NewsOf(ShelfItemType type) =>
            calendars.GetActiveEventTypeForGame(Enum.TryParse($"{type}", out TovarinGame game) ? game : TovarinGame.Pawlour) switch
            {
                CalendarEventType.Event => texts.GetString("SHELF_NEW_EVENT_LABEL"),
                CalendarEventType.Bonus => $"{texts.GetString("SHELF_SALE_LABEL")}!",
                _ => null,
            };
    }
}
