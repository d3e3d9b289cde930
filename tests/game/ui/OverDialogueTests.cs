/*
 * Drives whole games through a Player and checks the order in which overlays appear. Each test
 * starts its own game, brings two overlays close together by taps and waits, and disposes the
 * player at its end. Where two things must not be up together, a handler on player.Stepped adds
 * one for each step that shows both, and the test asserts a count of zero last. The handler has to
 * be attached before the action under test, or an early overlap would go uncounted.
 */
using Pawlour.StandIns;
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

/// <summary>What may show over a dialogue or a window: rewards in flight, other dialogues and the basket card wait.</summary>
public sealed class OverDialogueTests
{
    [Fact]
    public void The_developer_menu_opens_over_no_dialogue_and_the_level_up_it_brings_waits_for_it_to_close()
    {
        using var player = Player.NewGame(new LaunchOptions(Developer: true));
        player.Consent();
        player.WaitForCafe();
        var (menu, dialogues) = (player.Find<DevMenu>(), player.Get<ModalDialogueController>());

        // Over the welcome, then over the step's help, the tab's place belongs to the dialogue, and tapping it opens nothing.
        player.WaitForDialogue(ModalDialogueType.FirstTimeNotification);
        Assert.False(player.IsShown("OpenDevMenu"));
        player.Answer(ModalDialogueType.FirstTimeNotification);
        // The tab's place is noted while nothing covers it, because the later tap goes to that
        // point and not to a named button: it has to land on whatever lies over the tab once the
        // help is up.
        var tab = player.Reach(player.Find("OpenDevMenu"));
        player.Tap("HelpIcon");
        player.WaitForDialogue(ModalDialogueType.GoalHelp);
        player.TapAt(tab);
        player.Wait(1);
        Assert.False(menu.IsOpen);
        player.DismissDialogue(ModalDialogueType.GoalHelp);

        // Counts the steps on which the open menu and a dialogue coincide. The level is already 2
        // after three seconds with the menu still open, so the level-up itself happens at once and
        // only its dialogue is held back.
        var overMenu = 0;
        player.Stepped += () => overMenu += menu.IsOpen && dialogues.IsShowing ? 1 : 0;
        player.Command("LevelUpButton");
        player.Wait(3);
        Assert.Equal(2, player.World.InventoryInstance.Level);
        player.Tap("CloseDevMenu");
        player.WaitForDialogue(ModalDialogueType.LevelUp);
        Assert.Equal(0, overMenu);
    }

    [Theory]
    [InlineData("window", 0)]
    [InlineData("dialogue", 0)]
    [InlineData("window", 0.3f)]
    [InlineData("dialogue", 0.3f)]
    [InlineData("window", 1.2f)]
    [InlineData("sheet", 0)]
    [InlineData("sheet", 0.3f)]
    public void A_reward_waits_beneath_the_window_dialogue_or_sheet_over_it_and_flies_once_it_has_closed(string over, float onItsWayFor)
    {
        // Won by the café with the window already up, or on its way there as it opens: hopping, or showing its amount.
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions());
        CollectibleBehaviour? fish = null;
        if (onItsWayFor > 0)
        {
            fish = Fish();
            player.Wait(onItsWayFor);
            // A reward in free flight draws on the front effects layer. This fixes the starting
            // point for the later check that its layer has dropped below the UI.
            Assert.Equal(SortingLayer.UIFrontEffects, fish.Icon.Layer);
        }

        if (over == "window")
            player.Tap("SettingsButton");
        else if (over == "sheet")
            player.OpenRack();
        else
            player.Get<ModalDialogueManager>().CreateNotificationDialogue("SHOP_THANKS_TITLE", "EVENT_DIALOG_REWARD_TITLE");

        player.Wait(1);
        fish ??= Fish();
        // The snapshot is taken once the cover has had a second to open. Four more seconds must
        // change neither place nor layer, which shows a reward that is held and not merely slow.
        var (start, layer) = (fish.Node.Position, fish.Icon.Layer);
        player.Wait(4);
        Assert.False(fish.IsDestroyed);
        Assert.Equal((start, layer), (fish.Node.Position, fish.Icon.Layer));
        Assert.True(layer < SortingLayer.UI && !player.IsShown("Collectible/Amounts/AmountText"));

        if (over == "dialogue")
            player.DismissDialogue();
        else
            player.Back();

        player.WaitUntil(() => fish.IsDestroyed, seconds: 5);

        // With autoCollect on, the reward needs no tap to fly, so only the cover can be what holds
        // it back.
        CollectibleBehaviour Fish() =>
            player.Get<CollectibleManager>().CreateCollectible(Currency.SC, 5, Camera.Main.View.Center, autoCollect: true);
    }

    [Fact]
    public void The_basket_that_a_note_earns_flourishes_only_once_every_open_note_has_closed()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.Hearts, 9));
        // Both notes are waiting before either is opened, so the second can be opened while the
        // first one's hearts still travel.
        var first = player.Serve(player.WaitForCustomer());
        var second = player.Serve(player.WaitForCustomer());
        var (filling, next) = (player.WaitForNote(first), player.WaitForNote(second));
        bool Flourishes() => player.IsShown("DeliveryFeedbackUI/Heart") || player.IsShown("DeliveryFeedbackUI/BasketCard");
        var overNote = 0;
        player.Stepped += () => overNote += Flourishes() && player.IsShown("CustomerNote") ? 1 : 0;

        // The second note is opened while the first one's hearts are on their way to the bar.
        player.BringIntoView(filling.Node);
        player.Tap(filling);
        player.Wait(3);
        player.BringIntoView(next.Node);
        player.Tap(next);
        player.WaitUntil(() => player.IsShown("DeliveryFeedbackUI/BasketCard"), seconds: 20);
        Assert.Equal(0, overNote);
    }

    [Fact]
    public void The_thanks_for_a_visit_opens_once_the_entry_window_has_gone()
    {
        using var player = Player.WithSave(Saves.Level(6).WithShelfPages()
            .With(world => world.InventoryInstance.VisitedShelfItems = [ShelfItemType.Email]));
        player.OpenGoals();
        player.Tap(player.Find<ShelfGame>(each => each.IsSignificantContentActive && !each.Row.IsSocialNetwork));
        player.Wait(1);
        // The window is looked up while it is open and the reference kept, so the handler can go
        // on asking whether it is active after Play has been tapped.
        var window = player.Find<TovarinGameInfoUIBehaviour>();
        var dialogues = player.Get<ModalDialogueController>();
        var overWindow = 0;
        player.Stepped += () => overWindow += dialogues.IsShowing && window.Node.IsActiveInHierarchy ? 1 : 0;
        player.Tap("PlayButton");
        player.WaitUntil(() => dialogues.IsShowingDialogueOfType<ModalDialogueBase>(), seconds: 5);
        Assert.Equal(0, overWindow);
    }
}
