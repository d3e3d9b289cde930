/*
 * Drives a simulated player against the input blockers to check which taps a layer stops, how
 * shared layers are counted and that nothing stays locked afterwards. Layers are raised through
 * the blocker manager or through a panel, the clock runs until they have settled, and then taps or
 * aims show what still gets through. Each test gets its own player, as xUnit builds the class anew
 * for every case and disposes it after.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class BlockerTests : IDisposable
{
    readonly Player player = Player.WithSave(Saves.Level(12));

    InputBlockerManager Blockers => player.Get<InputBlockerManager>();

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(BlockerLayer.World, false, true, true)]
    [InlineData(BlockerLayer.HUD, true, false, true)]
    [InlineData(BlockerLayer.HUDandWorld, false, false, true)]
    [InlineData(BlockerLayer.All, false, false, false)]
    public void Each_layer_stops_the_taps_that_it_covers(BlockerLayer layer, bool reachesRoom, bool reachesDock, bool reachesEffects)
    {
        var customer = player.WaitForCustomer();
        // A bare button on the effects depth with no handler; it is only aimed at, never pressed.
        var effect = Show(Kit.Button("Effect", null).At(0, 500), Depth.Effects);
        Blockers.CreateBlockingLayer(layer);
        player.Wait(0.5f);

        Assert.Equal(reachesRoom, player.AimAt(customer.Node) != null);
        Assert.Equal(reachesEffects, player.AimAt(effect) != null);
        // The dock is judged by a real tap and comes last, since a hub that opens would change the
        // screen the aims look at.
        player.TapAt(player.Find("ToDoButton").Position);
        Assert.Equal(reachesDock, player.Get<HubUIController>().IsShowing);
    }

    [Fact]
    public void A_shared_layer_goes_with_its_last_user_and_spare_releases_are_forgotten()
    {
        Blockers.CreateBlockingLayer(BlockerLayer.All);
        Blockers.CreateBlockingLayer(BlockerLayer.All);
        Blockers.RemoveBlockingLayer(BlockerLayer.All);
        player.Wait(1);
        Assert.Single(player.FindAll<InputBlocker>());

        // The first release takes the last user away and the second is one too many. Were it
        // counted, the tally would stand at -1 and the create below would only bring it back to 0,
        // leaving nothing blocked.
        Blockers.RemoveBlockingLayer(BlockerLayer.All);
        Blockers.RemoveBlockingLayer(BlockerLayer.All);
        player.Wait(1);
        Assert.Empty(player.FindAll<InputBlocker>());

        Blockers.CreateBlockingLayer(BlockerLayer.All);
        Assert.True(Blockers.IsBlocking);
    }

    [Fact]
    public void A_revived_blocker_answers_to_its_new_owner_once_it_has_settled()
    {
        List<string> told = [];
        Blockers.CreateBlockingLayer(BlockerLayer.World, tapToClose: true, handle: () => told.Add("old"));
        player.Wait(0.5f);
        var blocker = player.Find<InputBlocker>();
        Blockers.RemoveBlockingLayer(BlockerLayer.World, 0.5f);
        // Only 0.3 s of the 0.5 s given to the release have passed, so the blocker is still on its
        // way out when the next owner asks for the layer.
        player.Wait(0.3f);

        Blockers.CreateBlockingLayer(BlockerLayer.World, tapToClose: true, handle: () => told.Add("new"));
        player.TapAt(Camera.Main.View.Center);
        // A tap this early reaches neither owner: the old one has let go and the blocker has not
        // settled for the new one.
        Assert.Empty(told);
        player.Wait(1);
        player.TapAt(Camera.Main.View.Center);

        Assert.Equal(["new"], told);
        Assert.Equal(0.6f, blocker.Node.Child<Image>("Fade").Alpha, 2);
    }

    [Fact]
    public void A_panel_holds_one_layer_and_releases_only_that_even_from_under_another()
    {
        var (under, over) = (new UIBehaviour(), new UIBehaviour());
        Show(Kit.Group("Panels").With(under, over), Depth.Window);
        var closings = 0;
        over.OnRequestCloseUI += () => closings++;
        under.RaiseBlocker(BlockerLayer.HUDandWorld);
        under.RaiseBlocker(BlockerLayer.HUDandWorld);
        over.RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true);

        // The second release must not take the other panel's layer, or the tap below would close
        // nothing. If both raises had counted but only one release, a layer would remain at the
        // end.
        under.ReleaseBlocker();
        under.ReleaseBlocker();
        player.Wait(1);
        player.TapAt(Camera.Main.View.Center);
        over.ReleaseBlocker();

        Assert.Equal((1, false), (closings, Blockers.IsBlocking));
    }

    [Fact]
    public void While_the_HUD_is_blocked_only_buttons_with_unblocked_names_darken_and_fire()
    {
        var button = Show(Kit.Image("Go", Art.White).Sized(99, 99).Tappable(), Depth.Sheet).Get<CustomButton>()!;
        var (face, clicks) = (button.Node.Get<Image>()!, 0);
        button.RegisterEvent(() => clicks += 100);
        // The later handler replaces the earlier one: the single click that gets through must add
        // 1, not 101.
        button.RegisterEvent(() => clicks++);
        Blockers.CreateBlockingLayer(BlockerLayer.HUD);
        player.Tap(button);

        Blockers.AddObjectToUnblockedList("Go");
        Blockers.AddObjectToUnblockedList("Go");
        // Names are counted too: two adds less one removal leave "Go" unblocked, so the next tap
        // fires.
        Blockers.RemoveObjectFromUnblockedList("Go");
        player.Tap(button);
        player.PressAt(button.Node.Position);
        Assert.Equal(0.667f, face.Color.R, 2);
        // The name goes while the button is held down, so letting go must restore the colour
        // without a second click.
        Blockers.RemoveObjectFromUnblockedList("Go");
        player.Release();

        Assert.Equal((1, Color.White), (clicks, face.Color));
    }

    [Fact]
    public void A_dialogue_can_be_answered_while_the_HUD_is_blocked()
    {
        bool? answer = null;
        Blockers.CreateBlockingLayer(BlockerLayer.HUD);
        player.Get<ModalDialogueManager>().CreateNotificationDialogue("Hello", "There", callback: accepted => answer = accepted);

        player.Answer();

        Assert.Equal((true, false), (answer, Blockers.IsUnblocked("Confirm")));
    }

    [Theory]
    [InlineData(MapID.Cafe)]
    [InlineData(MapID.Lounge)]
    public void Rapid_tapping_and_backing_out_among_pop_ups_never_leaves_input_locked(MapID map)
    {
        // The list of screens is fetched once and read again after every press, so it has to be
        // the manager's live list.
        var (maps, screens) = (player.Get<MapContextManager>(), player.Get<UIManager>().ShownScreens);
        maps.RequestContextSwitch(map);
        player.WaitUntil(() => maps.CurrentMapContext == map && !maps.IsMapContextTransitionInProgress());
        // Positions are noted beforehand, so later taps land there whatever pop-up covers the
        // buttons by then.
        var spots = player.Find("HUDUI").FindAllInChildren<CustomButton>().ConvertAll(button => button.Node.Position);

        for (var round = 0; round < 12; round++)
        {
            for (var tap = 0; tap < 60; tap++)
            {
                Fidget(spots);
                player.Step(Rng.Range(0, 6));
            }

            player.Wait(1);
            // Backs out until one screen is left; the cap of 20 presses turns a stuck screen into
            // a failed assertion instead of an endless loop.
            for (var press = 0; press < 20 && screens.Count > 1; press++)
            {
                player.Back();
                player.Wait(1.5f);
            }

            Assert.Equal(["HUDUI"], screens.Select(screen => screen.SceneName));
            Assert.Empty(player.FindAll<InputBlocker>());
            Assert.True(!Blockers.IsBlocking && player.Get<MenuManager>().AreAllMenusClosed);
        }
    }

    void Fidget(List<Vector2> spots)
    {
        switch (Rng.Range(0, 30))
        {
            // A low roll backs out only when something lies over the HUD; with the HUD alone, a
            // roll of 4 falls through to the default and taps a button.
            case < 9 when player.Get<UIManager>().ShownScreens.Count > 1:
                player.Back();
                break;
            case 9:
                player.Get<ModalDialogueManager>().CreatePurchaseMoreCurrencyPrompt(Currency.SC);
                break;
            case 10:
                player.Get<HUDUIController>().GetStatusPanel()!.ShowLevelUpDialogue(12);
                break;
            case 11:
                player.Get<NewsUIController>().ShowUI();
                break;
            default:
                player.TapAt(spots.RandomItem());
                break;
        }
    }

    RectNode Show(RectNode widget, Depth depth)
    {
        player.Host.Scene.Add(Kit.Canvas("Bench", depth, widget));
        return widget;
    }
}
