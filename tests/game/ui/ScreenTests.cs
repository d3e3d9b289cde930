/*
 * Exercises the life of a screen: loading, showing, hiding, unloading and stacking, mostly on a
 * small test screen and otherwise on the shop, lounge and furniture tray. Make builds a
 * PageController and injects it into the running game, and Open shows it and waits for it to come
 * to rest. Tests that need a request to land in the middle of an animation or a load call ShowUI
 * and HideUI themselves and choose their own waits. Callbacks that write to lists and counters
 * record which requests were carried out.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class ScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own game
    /// and Dispose ends it.
    /// </summary>
    readonly Player player = Player.WithSave(Saves.Level(6));

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("unload", 0)]
    [InlineData("unload", 1)]
    [InlineData("reload", 0)]
    [InlineData("pre-load", 0)]
    [InlineData("pre-load", 1)]
    [InlineData("pre-load", 2)]
    public void A_show_during_an_unload_or_a_pre_load_waits_and_gets_a_living_panel(string chore, int framesLater)
    {
        // Only the unload case lets the panel go when hidden. The other cases keep it loaded, so
        // that the forced reload or the pre-load is the only chore under way.
        var screen = Make("Page", keptLoaded: chore != "unload");
        if (chore == "pre-load")
        {
            screen.LoadUIWithoutShowing();
        }
        else
        {
            Open(screen);
            screen.HideUI();
            // Stops at the first moment the screen no longer shows, without a further wait, so
            // that the next ShowUI can fall within the chore that follows the hide.
            player.WaitUntil(() => !screen.IsShowing);
            if (chore == "reload")
                screen.ForceUIReload();
        }

        // Zero asks for the show in the same frame as the chore; one and two let it get that many
        // frames further.
        player.Step(framesLater);
        UIBehaviour? handed = null;
        // The callback keeps the panel it was given at that moment. Comparing it with the only
        // Page in the scene shows both that the caller did not get a panel about to be destroyed
        // and that no second one was left behind.
        screen.ShowUI(() => handed = screen.Panel);
        player.Wait(1);

        Assert.True(screen is { IsShowing: true, IsLoaded: true, IsAnimating: false });
        Assert.Same(handed, Assert.Single(player.FindAll<Page>()));
        player.Tap("Page/CloseButton");
        player.WaitUntil(() => !screen.IsShowing);
        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void Requests_that_overlap_an_animation_are_dropped()
    {
        var screen = Make("Page");
        List<string> heard = [];

        // The callbacks tell the four requests apart. Hiding a screen that is not shown calls
        // back, and so does hiding one that is still arriving, though that screen stays up. The
        // hide at rest is carried out, and the show made while it leaves is dropped without
        // calling back, which is why only three entries are expected.
        screen.HideUI(() => heard.Add("hidden already"));
        screen.ShowUI();
        screen.HideUI(() => heard.Add("still arriving"));
        player.Wait(1);
        Assert.True(screen.IsShowing);
        screen.HideUI(() => heard.Add("unloaded"));
        screen.ShowUI(() => heard.Add("shown while leaving"));
        player.Wait(1);

        Assert.Equal(["hidden already", "still arriving", "unloaded"], heard);
        Assert.False(screen.IsLoaded);
    }

    [Fact]
    public void The_log_tells_of_each_screen_once_it_has_come_to_rest_or_gone_and_of_each_map_as_the_player_arrives()
    {
        var screens = player.Get<UIManager>().ShownScreens;
        List<string> told = [];
        player.Runtime.Logged += entry =>
        {
            // Whoever follows these lines taps next, so nothing may still be sliding when one is told.
            if (entry.Level == LogLevel.Info && ScreenReport.IsReport(entry.Message))
                told.Add(entry.Message + (screens.Exists(screen => screen.IsAnimating) ? " (still moving)" : ""));
        };

        player.OpenShop();
        player.Tap("ShopUI/CloseButton");
        player.WaitForScreen<ShopUIController>(shown: false);
        player.GoToLounge();
        // The first visit to the lounge brings up its introduction, which accounts for the two
        // ModalDialogueUI entries between the two map entries.
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        player.GoToCafe();

        Assert.Equal(
            [
                "Showing ShopUI", "No longer showing ShopUI", "OnMapContextSwitchCompleted: Lounge", "Showing ModalDialogueUI",
                "No longer showing ModalDialogueUI", "OnMapContextSwitchCompleted: Cafe",
            ],
            told);
    }

    [Fact]
    public void A_screen_that_is_kept_loaded_keeps_its_panel_until_a_reload_is_forced()
    {
        var screen = Make("Page", keptLoaded: true);
        var (hides, unloads) = (0, 0);
        screen.OnHidden += (_, _) => hides++;
        screen.LoadUIWithoutShowing();
        player.Wait(1);
        // Loading without showing ends in a hidden state and raises OnHidden once, although the
        // screen was never up.
        Assert.Equal((1, false), (hides, screen.IsShowing));

        UIBehaviour? first = null;
        screen.ShowUI(() => first = screen.Panel);
        // No step is run between the show and this check: with the panel already loaded, the
        // callback has to run inside ShowUI itself.
        Assert.NotNull(first);
        player.Wait(1);
        screen.HideUI(() => unloads++);
        player.Wait(1);
        Open(screen);
        // The callback given to HideUI is not called when the panel is kept, so the count is still
        // 0 and the same panel returns. After the forced reload the next hide does call back,
        // which brings the count to exactly 1 and the screen to a new panel.
        Assert.Equal((0, first), (unloads, screen.Panel));

        screen.ForceUIReload();
        screen.HideUI(() => unloads++);
        player.Wait(1);
        Open(screen);
        Assert.Equal(1, unloads);
        Assert.NotSame(first, screen.Panel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_newest_window_and_the_one_under_it_comes_back(bool inOrderOfMaking)
    {
        // The second case swaps the pair, so the window made last is opened first. What counts as
        // newest must therefore follow the order of opening, not of making.
        var (under, over) = (Make("One"), Make("Two"));
        if (!inOrderOfMaking)
            (under, over) = (over, under);

        Open(under);
        Open(over);
        // The covered window is scaled to nothing but not closed, so Back only has to restore its
        // scale to one.
        Assert.Equal(Vector2.Zero, under.Panel!.Node.LocalScale);

        player.Back();
        player.Wait(1);
        Assert.Equal((true, false, Vector2.One), (under.IsShowing, over.IsShowing, under.Panel.Node.LocalScale));

        player.TapAt(Camera.Main.View.At(new Vector2(0.5f, 0.9f)));
        player.Wait(1);
        Assert.False(under.IsShowing || player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void A_blocker_that_an_inner_panel_holds_goes_with_its_screen()
    {
        var screen = Make("Page");
        Open(screen);
        // The test never lowers this blocker. It belongs to a behaviour inside the window and not
        // to the Page itself, so closing the screen has to release what its children hold as well.
        screen.Panel!.Node.Child<UIBehaviour>("Inner").RaiseBlocker(BlockerLayer.All);

        player.Back();
        player.Wait(1);

        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void A_new_move_takes_over_from_where_the_last_had_got_to_and_ends_exactly()
    {
        var screen = Make("Page");
        Open(screen);
        var panel = screen.Panel!;

        panel.AnimateMovement(new Vector2(300, 0), 1);
        player.Wait(0.5f);
        // Halfway through a one-second move to 300, an even pace would give 150; the range of 140
        // to 180 leaves room for easing. It is checked with no step in between, so a new move that
        // jumped to its own start or end would fail.
        panel.AnimateMovement(new Vector2(-7, 9), 0.2f);
        Assert.InRange(panel.AnchoredPosition.X, 140, 180);
        player.Wait(1);

        Assert.Equal(new Vector2(-7, 9), panel.AnchoredPosition);
    }

    [Fact]
    public void A_gap_in_the_furniture_order_does_not_stop_the_tray()
    {
        var tray = player.Get<FurnitureModeUIController>();
        player.Get<DataManager>().FurnitureDB.Items[0].DisplayOrder = 9999;
        // The reload comes after the change of order, so that the tray is built from the changed
        // data. The wait at the end is the check: the open panel has to get at least one card.
        tray.ForceUIReload();

        player.Tap("FurnitureButton");

        player.WaitUntil(() => tray.OpenPanel is { Cards.Count: > 0 });
    }

    [Fact]
    public void Furniture_that_no_tab_stands_for_still_leaves_one_shown_tab_lit()
    {
        // Where is evaluated as the loop runs, but the loop changes only the item it has just been
        // handed and never the list, so no item is skipped.
        foreach (var item in player.Get<DataManager>().FurnitureDB.Items.Where(item => item.FurnitureTab == FurnitureTab.Functional))
            item.FurnitureTab = FurnitureTab.None;

        player.Tap("FurnitureButton");
        player.WaitUntil(() => player.Get<FurnitureModeUIController>() is { IsShowing: true, IsAnimating: false });
        player.Wait(0.2f);

        var lit = Assert.Single(player.FindAll<ScrollRectTab>(), tab => tab.GetSelected());
        Assert.True(lit.Node.IsActiveInHierarchy);
        // The first card carries no tab of its own, which shows that the loop did put the untabbed
        // furniture before the player while one visible tab stayed selected.
        Assert.Equal(FurnitureTab.None, ((FurnitureCard)player.Get<FurnitureModeUIController>().OpenPanel!.Cards[0]).Tab);
    }

    PageController Make(string name, bool keptLoaded = false)
    {
        var screen = new PageController(name, keptLoaded);
        // The controller is made by hand and not by the game's container, so its dependencies have
        // to be injected before it is shown or loaded.
        player.Host.Scene.Container.Inject(screen);
        return screen;
    }

    void Open(PageController screen)
    {
        screen.ShowUI();
        // One second is longer than the arrival takes; without it a following HideUI would be
        // dropped as overlapping the animation.
        player.Wait(1);
    }

    sealed class Page : StackedWindowBehaviour;

    sealed class PageController : UISceneController<Page>
    {
        public PageController(string name, bool keptLoaded) : base(name) => ShouldKeepUILoadedWhenHiding = keptLoaded;

        /// <summary>
        /// The canvas bears the name given to Make, which is what lets a path such as
        /// Page/CloseButton find it. The spacer called Inner carries a plain UIBehaviour for the
        /// blocker test.
        /// </summary>
        protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window,
            Kit.Window("Window", null, Kit.Spacer(100).Named("Inner").With(new UIBehaviour())).With(new Page()));
    }
}
