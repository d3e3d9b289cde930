/*
 * Builds the nodes of the developer menu: a tab, and a hidden page with a shade and a sheet of
 * titled sections. It only names, tags and arranges the buttons; DevMenu adds both trees when it
 * starts, then looks the buttons up by name to attach their commands. An entry's name must
 * therefore match its key in DevMenu's tables, unless the entry carries a component that does the
 * work itself. The tag set by Closing is read at the same moment, so it has to be in place before
 * then.
 */
using Pawlour.Tests;

namespace Pawlour.UI;

/// <summary>A tab at the edge of the screen, and the sheet of commands that it opens.</summary>
static class DevMenuLayout
{
    /// <summary>The tag of a button whose result would be hidden by the menu, or, for a dialogue, kept waiting by it.</summary>
    public const string ClosesMenu = nameof(ClosesMenu);

    /// <summary>
    /// Used for the caption here and for the amount that DevMenu hands to the command, so the two
    /// can't drift apart.
    /// </summary>
    public const int EventCurrencyGift = 100;

    /// <summary>
    /// Sets both the number in the caption and the count given to ModalDevButton.
    /// </summary>
    const int TestDialogues = 3;

    static readonly Vector2 Tile = new(140, 118);

    /// <summary>
    /// Starts 18 beyond the left edge, so 66 of its 84 show; the label's shift of 8 brings it back
    /// to about the middle of what shows.
    /// </summary>
    public static RectNode Tab() => Kit.Box("OpenDevMenu", Theme.Lilac).Sized(84, Theme.TouchSize).Tappable()
        .Pin(Anchor.BottomLeft, -18, Theme.DockHeight + Theme.WideGap)
        .Containing(Kit.Label("Text", Theme.Small.OneLine, "DEV").At(8, 0));

    /// <summary>
    /// The shade is a button with the closing tag and no command, so a tap beside the sheet just
    /// closes the menu. The four test components sit on the page itself because DevMenu.Checks gets
    /// them from there. The page starts inactive and is shown by DevMenu.Open; its buttons are
    /// still found, as DevMenu includes inactive nodes in its search.
    /// </summary>
    public static RectNode Page() => Kit.Group("DevMenuPage",
            Kit.Image("DevMenuShade", Art.White).Tinted(Theme.Dim.WithAlpha(0.4f)).Fill().Closing()
                .With(new Button()),
            Sheet())
        .With(new EventTests(), new GoalTests(), new SharingTests(), new ShopTests())
        .Inactive();

    static RectNode Sheet()
    {
        var sheet = Kit.Sheet("Sheet", "DEV_MENU_TITLE", Kit.Scroll("List", Theme.Gap,
            Gifts(), Clock(), Places(), Features(), Visitors(), Minigames(), Device(), Checks()).Flexed());
        // DevMenu puts each of its buttons on the unblocked list by name. Without a name of its
        // own, this one would put the common name CloseButton there.
        sheet.Child("CloseButton").Named("CloseDevMenu").Tagged(ClosesMenu);
        return sheet;
    }

    /// <summary>
    /// These stay open after a tap, so a gift can be given several times in a row. The icon of
    /// GiveEventCurrency is replaced by the running event's currency each time the page opens.
    /// </summary>
    static RectNode Gifts() => Section("Give", Theme.Gold,
        Entry("GiveXPButton", "XP", "icons/star"),
        Entry("LevelUpButton", "Level up", "icons/crown"),
        Entry("GiveSCButton", "50 fish", "icons/fish"),
        Entry("GiveHCButton", "50 gems", "icons/gem"),
        Entry("GiveFCButton", "100 tokens", "icons/token"),
        Entry("GiveHearts", "Fill hearts", "icons/heart"),
        Entry("DeliveryDevButton", "50 hearts", "icons/heart").With(new DeliveryDevButton()),
        Entry("GiveEventCurrency", $"{EventCurrencyGift} event", "currencies/EventItem_Blossom"),
        Entry("GiveAllCatsButton", "All cats", "icons/paw"),
        Entry("LevelUpAllCats", "Cat levels", "icons/sparkle"),
        Entry("GiveCatHearts", "Cats' hearts", "icons/cat_heart"),
        Entry("GiveItems", "All items", "icons/yarn"),
        Entry("GiveFurnitureButton", "Furniture", "hud/Pack_Furniture"),
        Entry("Free Delivery", "Free basket", "icons/gift"));

    /// <summary>
    /// The captions only describe the jumps: no amount is passed to the commands from here, so a
    /// change to a command's step needs a new caption too.
    /// </summary>
    static RectNode Clock() => Section("Time", Theme.Sky,
        Entry("CheatTimeSeconds", "+30 seconds", "icons/clock"),
        Entry("CheatTimeMinutes", "+5 minutes", "icons/clock"),
        Entry("CheatTimeHour", "+1 hour", "icons/clock"),
        Entry("CheatTimeHours", "+8 hours", "icons/clock"),
        Entry("CheatTimeDay", "+1 day", "icons/calendar"),
        Entry("CheatTimeWeek", "+1 week", "icons/calendar"),
        Entry("CheatTimeRewind", "-1 day", "icons/calendar"),
        Entry("CheatTimeReset", "Real time", "icons/recycle"));

    static RectNode Places() => Section("Go to", Theme.Mint,
        Entry("SwitchMap", "Other room", "room/stairs").Closing(),
        Entry("CatLoungeScene", "Lounge scene", "room/lounge_exit"),
        Entry("CustomerViewer", "Viewer", CustomerRig.Portrait("CUST_001")));

    static RectNode Features() => Section("Features", Theme.Pink,
        Entry("RefreshDailyGoals", "Daily goals", "icons/tick"),
        Entry("ForceTestEvent", "Test event", "currencies/ChristmasEventItem_CatOrnament").Closing(),
        Entry("OpenLoginBonus", "Login bonus", "icons/calendar").Closing(),
        Entry("StartMiniInteractionButton", "Cat antics", "icons/paw").Closing(),
        Entry("ForceShowInterstitial", "Intermission", "icons/video").Closing(),
        Entry("VideoAnalysis", "Advert check", "icons/video"),
        Entry("RatePrompt", "Rate prompt", "icons/star").Closing(),
        Entry("ToggleShareIncentive", "Share reward", "icons/camera"),
        Entry("TestNotifications", "Notifications", "icons/mail"),
        Entry("ViewAchievementsDashButton", "Achievements", "icons/trophy"),
        Entry("ResetAchievementsButton", "Reset them", "icons/trophy"));

    /// <summary>
    /// DevMenu.Commands builds the same names from the same two lists, so a number added to a list
    /// gets its button and its command together. For example, "014" gives the button
    /// IntroduceUnique014 with the portrait of CUST_014, and the command is called with CUST_014.
    /// </summary>
    static RectNode Visitors() => Section("Next visitor", Theme.Lilac,
    [
        Entry("IntroduceVIPCustomer", "Any VIP", "icons/crown"),
        .. DevMenu.VIPNumbers.Select(number => Entry($"IntroduceVIP{number}", $"VIP {number}", CustomerRig.Portrait($"VIP_{number}"))),
        Entry("IntroduceUniqueCustomer", "Any unique", "icons/question"),
        .. DevMenu.UniqueNumbers.Select(number =>
            Entry($"IntroduceUnique{number}", $"Unique {number}", CustomerRig.Portrait($"CUST_{number}"))),
    ]);

    /// <summary>
    /// StopMinigames gets its command from DevMenu's table; StopMinigamesButton, among the single
    /// checks, has a component instead. The two names must stay different, as buttons are looked up
    /// by name.
    /// </summary>
    static RectNode Minigames() => Section("Minigames", Theme.Leaf,
    [
        .. DevMinigame.All.Select(game => Entry(game.ButtonName, game.Caption, game.Icon).Closing()),
        Entry("StopMinigames", "Stop offers", "icons/cross"),
    ]);

    static RectNode Device() => Section("Save and device", Theme.Coral,
        Entry("ForceSave", "Save now", "icons/tick"),
        Entry("ResetGameButton", "Reset on load", "icons/recycle"),
        Entry("ForceOffline", "Offline/online", "icons/share"),
        Entry("ForceCrash", "Crash", "icons/alert").Closing(),
        Entry("ErrorLog", "Error log", "icons/news").Closing(),
        Entry("RunKeyChainTest", "Test key chain", "icons/lock"),
        Entry("CheckKeyChainUserID", "Log user id", "icons/info"),
        Entry("StoreKeyChainUserID", "Store user id", "icons/plus"),
        Entry("DeleteKeyChainUserID", "Clear user id", "icons/cross"));

    /// <summary>
    /// The first twelve are bound by DevMenu.Checks; the last four work through their own
    /// components and have no key there. ShopRatePrompt and SkipOneDay are named apart from the
    /// similar RatePrompt and CheatTimeDay so that each lookup finds its own button.
    /// </summary>
    static RectNode Checks() => Section("Single checks", Theme.Stone,
        Entry("StartFakeEvent", "Fake event", "currencies/EventItem_FallenLeaf").Closing(),
        Entry("ForceNewGoals", "New goals", "icons/tick"),
        Entry("AddShareIncentive", "Sharing on", "icons/camera"),
        Entry("RemoveShareIncentive", "Sharing off", "icons/camera"),
        Entry("ForceNewShopItems", "Restock shop", "hud/Pack_Items"),
        Entry("SkipOneDay", "+1 day", "icons/calendar"),
        Entry("SkipOneWeek", "+1 week", "icons/calendar"),
        Entry("ShopRatePrompt", "Rate prompt", "icons/star").Closing(),
        Entry("CheckCanGiveCat001", "On sale?", CatPortraits.Face("001")),
        Entry("CheckCanGiveCat032", "On sale?", CatPortraits.Face("032")),
        Entry("CheckCanGiveBasicFloor", "On sale?", "decos/FURN_001"),
        Entry("CheckCanGiveLightFloor", "On sale?", "decos/FURN_002"),
        Entry("ModalDevButton", $"{TestDialogues} dialogues", "icons/news").With(new ModalDevButton(TestDialogues)).Closing(),
        Entry("ToggleInputBlocker", "Blocker", "icons/hand").With(new ToggleInputBlockerButton()),
        Entry("ComingSoon", "Floating text", "icons/pencil").With(new ComingSoonButton()).Closing(),
        Entry("StopMinigamesButton", "No minigames", "icons/cross").With(new StopMinigamesButton()));

    /// <summary>
    /// The title is both the column's node name and the heading's text. Taking a span lets callers
    /// pass plain arguments or a collection with spread lists in it.
    /// </summary>
    static RectNode Section(string title, Color color, params ReadOnlySpan<Node?> entries) => Kit.Column(title, Theme.Gap,
        Kit.Patch("Heading", Theme.Wash(color)).FillWidth().Tall(44).Containing(Kit.Label("Text", Theme.Name.OneLine, title)),
        Kit.Grid("Entries", 4, Tile).Aligned(Anchor.TopLeft).Containing(entries));

    static RectNode Entry(string name, string caption, string icon) => Entry(name, caption, Art.Get(icon));

    /// <summary>
    /// Takes a finished sprite, so that portraits can be used as well as art loaded by path; that
    /// is why the icon is created without one and set afterwards. DevMenu.Open reaches the child by
    /// the name Icon.
    /// </summary>
    static RectNode Entry(string name, string caption, Sprite icon) => Kit.Card(name).Tappable().Containing(
        Kit.Icon("Icon", null, 62).Pin(Anchor.Top, 0, -11).Set((Image image) => image.Sprite = icon),
        Kit.Label("Caption", Theme.Small.OneLine, caption).FillWidth(6).Tall(28).Pin(Anchor.Bottom, 0, 15));

    /// <summary>
    /// Only marks the button. DevMenu attaches the closing before it attaches the commands from its
    /// tables, so for those the menu is already shut when the command runs, and a dialogue that it
    /// raises isn't held back.
    /// </summary>
    static RectNode Closing(this RectNode button) => button.Tagged(ClosesMenu);
}
