/*
 * Checks how the event window looks: its text contrast, prize pictures, scenery, cat and place on
 * the screen. Some tests open it through developer commands and others by starting the game on a
 * date in the calendar. The shared opening helper leaves a prize ready to claim, and the contrast
 * helpers turn two colours into a ratio that is compared with a minimum.
 */
namespace Pawlour.Tests.Progression;

/// <summary>What a player sees in an event's window, opened as a tester opens it.</summary>
public sealed class EventWindowTests
{
    // Ample for lettering on a flat patch; the café's own ink on paper is far above it.
    const double Legible = 3;

    [Fact]
    public void The_developers_event_shows_its_time_its_count_its_next_prize_and_each_prize_in_its_own_scenery()
    {
        using var player = OpenTheDevelopersEventWithItsCurrency();
        var window = player.Find("EventUI/Window");

        foreach (var (plate, figure) in ((string, string)[])[("TimeLeft", "TimeLeftValue"), ("CurrencyCounter", "CurrencyValue"), ("GoalProgress", "CurrencyValue")])
        {
            // The figure is looked up under its own plate because two of the plates have a child
            // named CurrencyValue.
            var label = window.Child(plate).Child<Label>(figure);
            Assert.NotEqual("", label.Text);
            AssertLegible(label.Color, window.Child<Image>(plate).Color, plate);
        }

        var rewards = player.Get<IGEventManager>().ActiveIGEvent!.TierRewards;
        var resources = player.Get<ResourceManager>();
        var pictures = Enumerable.Range(1, IGEventData.TierCount).Select(tier => window.Child($"Tier{tier}").Child<Image>("ImageFront").Sprite).ToList();
        Assert.Equal(rewards.Select(reward => resources.GetSpriteForID(reward)?.Name), pictures.Select(picture => picture?.Name));
        // Matching names would still allow two tiers to share a picture, so the six must also be
        // distinct.
        Assert.Equal(IGEventData.TierCount, pictures.Distinct().Count());

        foreach (var button in (string[])["BoosterShopButton", "Tier1/ClaimButton"])
        {
            var lettering = player.Find($"EventUI/{button}").FindInChildren<Label>()!;
            // Lettering on a button is measured against its outline, the colour that directly
            // surrounds the letters, and not against the button's picture.
            AssertLegible(lettering.Color, lettering.Block.OutlineColor, button);
        }

        Assert.Equal("events/banner_ornament", window.Child<Image>("Banner").Sprite?.Name);
        Assert.Equal("currencies/ChristmasEventItem_CatOrnament", player.Find("EventButton").Child<Image>("Icon").Sprite?.Name);
    }

    [Fact]
    public void A_prize_waiting_to_be_claimed_can_be_read_on_its_row()
    {
        using var player = OpenTheDevelopersEventWithItsCurrency();
        var row = player.Find("EventUI/Window/Tier1");

        Assert.True(row.Child("ClaimButton").IsActive);
        // Uses the shared readable-contrast limit instead of the local one, since this is a line
        // of text to be read on the row's background.
        AssertLegible(row.Child<Label>("RewardDescription").Color, row.Child<Image>("BG").Color, "the claimable prize", Legibility.ReadableContrast);
    }

    [Theory]
    [InlineData(576)]
    [InlineData(720)]
    [InlineData(960)]
    public void The_events_window_stands_between_the_top_of_the_screen_and_the_dock(int windowWidth)
    {
        // The size must be set before the player is created, so that the game lays itself out for
        // it. The height stays at 1280, so the three widths give three different screen shapes.
        Player.WindowSize.Value = new Vector2(windowWidth, 1280);
        using var player = Player.Developing(Saves.Level(8));
        player.Command("ForceTestEvent");
        var window = (RectNode)player.Find("EventUI/Window");
        // The window must have finished opening, or the rectangles below would be measured
        // mid-animation.
        player.Wait(1);

        var (view, scale) = (Camera.Main.View, window.Parent!.WorldScale.Y);
        var (frame, ribbon) = (window.WorldRect, ((RectNode)window.Child("Ribbon")).WorldRect);
        // The dock's height is in layout units, so the parent's scale converts it to world units.
        // The failure messages divide by the same scale to report the overlap in layout units. Y
        // grows upwards, so the frame's bottom must not be below the dock's top.
        var dockTop = view.Bottom + (Theme.DockHeight * scale);
        Assert.True(frame.Bottom >= dockTop, $"At {windowWidth} wide the window runs {(dockTop - frame.Bottom) / scale:0} into the dock.");
        Assert.True(ribbon.Top <= view.Top, $"At {windowWidth} wide the ribbon runs {(ribbon.Top - view.Top) / scale:0} off the top.");
    }

    [Theory]
    [InlineData(2027, 12, 2, "banner_snow", "044")]
    [InlineData(2027, 10, 2, "banner_leaf", "041")]
    [InlineData(2027, 10, 13, "banner_double_fish", "001")]
    public void Each_event_wears_the_scenery_and_the_cat_of_its_own_row(int year, int month, int day, string banner, string cat)
    {
        using var player = Player.WithSave(Saves.Level(8), utcNow: new DateTime(year, month, day, 9, 0, 0, DateTimeKind.Utc));
        // The scenery is found by its sprite's folder, starting from the close button's parent, so
        // the search works for regular and double events alike.
        var scenery = player.Find("EventUI/CloseButton").Parent!.FindAllInChildren<Image>().First(image => image.Sprite?.Name.StartsWith("events/", StringComparison.Ordinal) == true);

        Assert.Equal($"events/{banner}", scenery.Sprite!.Name);
        Assert.Equal(cat, scenery.Node.Child<SkeletonAnimation>("Host").Skeleton.Skin.Name);
    }

    static void AssertLegible(Color ink, Color ground, string where, double legible = Legible)
    {
        // Lighter over darker gives a ratio of at least 1, and taking the larger of the ratio and
        // its inverse makes the order of the colours irrelevant. White on black is 1.05 / 0.05 =
        // 21, as is black on white.
        var contrast = (Luminance(ink) + 0.05) / (Luminance(ground) + 0.05);
        Assert.True(Math.Max(contrast, 1 / contrast) >= legible, $"{where}: {ink} on {ground} gives {Math.Max(contrast, 1 / contrast):0.0}");
    }

    /// <summary>
    /// Relative luminance from sRGB channels between 0 and 1: each is made linear, then weighted by
    /// how bright it looks. The weights add up to 1, so white gives 1, while a grey of 0.5 gives
    /// only about 0.21.
    /// </summary>
    static double Luminance(Color color)
    {
        static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);
    }

    /// <summary>A level-8 café with the developer menu's event started, its currency given and the menu closed again.</summary>
    static Player OpenTheDevelopersEventWithItsCurrency()
    {
        // With a store, so that the booster it sells is there to be read.
        var player = Player.Developing(Saves.Level(8).WithStore());
        player.Command("ForceTestEvent");
        player.WaitForScreen<EventUIController>();
        // The window that the command opened is closed first, so that its next appearance can only
        // come from the prize that the currency makes claimable.
        player.Back();
        player.WaitForScreen<EventUIController>(shown: false);
        player.Command("GiveEventCurrency");
        player.Tap("CloseDevMenu");

        // At this level a prize to claim opens the event by itself.
        player.WaitForScreen<EventUIController>();
        // The player is returned still running, and the caller must dispose of it.
        return player;
    }
}
