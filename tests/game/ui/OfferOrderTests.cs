using Pawlour.StandIns;
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class OfferOrderTests
{
    /// <summary>The screens that open by themselves to offer something.</summary>
    static readonly string[] Offers = ["PopupPackUI", "LoginBonusUI", "EventUI", "NewsUI"];

    [Fact]
    public void The_days_gift_an_offer_and_a_new_event_come_one_at_a_time_and_never_over_a_level_up()
    {
        // Level 5 brings the tiered offers and the events, on a day of double fish, with the starter pack and a gift due.
        using var player = Player.WithSave(Saves.Level(4).WithOffers().OnLoginDay(1).WithStore(), utcNow: Saves.DoubleDay);
        var opened = WatchOffers(player);

        player.Wait(3);
        player.Get<DebugCommands>().LevelUpButtonHandler();
        player.Answer(ModalDialogueType.LevelUp);
        CloseOffers(player);

        Assert.Equal(["LoginBonusUI", "PopupPackUI", "EventUI"], opened.Distinct());
    }

    [Fact]
    public void A_new_story_the_days_gift_and_a_new_event_on_one_morning_come_one_at_a_time()
    {
        var save = Saves.Level(8).OnLoginDay(0).With(world => world.NewsTrackerInstance.LastNewsStoryDateTime = default);
        using var player = Player.WithSave(save, utcNow: Saves.EventDay);
        var opened = WatchOffers(player);

        CloseOffers(player);

        Assert.Equal(["EventUI", "LoginBonusUI", "NewsUI"], opened.Distinct().Order());
    }

    [Fact]
    public void A_tutorial_step_waits_with_its_help_until_the_news_that_opened_at_launch_is_closed()
    {
        // A newcomer who is still to adopt a cat when the developer menu takes them to the level of the news.
        using var player = Player.Welcomed(new LaunchOptions(Developer: true));
        for (var level = 2; level <= 3; level++)
        {
            player.Command("LevelUpButton");
            player.Tap("CloseDevMenu");
            player.Answer(ModalDialogueType.LevelUp);
        }

        player.Quit();
        player.WaitUntil(() => player.Get<NewsUIController>() is { IsShowing: true, IsAnimating: false });
        var step = player.Get<TutorialUIController>().GetTutorialGoalInstance()!;
        var dialogues = player.Get<ModalDialogueController>();

        // Long past the moment that the step's help opens by itself on a clear screen.
        Assert.False(player.TryWaitUntil(() => dialogues.IsShowing, seconds: step.SecondsToForceHelp * 2));

        player.Tap("NewsUI/CloseButton");
        player.WaitUntil(() => !player.Get<NewsUIController>().IsShowing);
        player.WaitUntil(
            () => dialogues is { IsShowing: true, CurrentModalBase.ModalType: ModalDialogueType.GoalHelp },
            seconds: step.SecondsToForceHelp * 2);
    }

    [Fact]
    public void The_tutorials_farewell_waits_for_an_offer_that_the_last_level_brought()
    {
        using var player = Player.WithSave(Saves.Level(3).WithOffers().OnTutorialSteps("t_levelup1"), utcNow: Saves.DoubleDay);
        var dialogues = player.Get<ModalDialogueController>();
        var (covered, farewell) = (false, false);
        player.Stepped += () =>
        {
            covered |= dialogues.IsShowing && Shown(player).Count > 0;
            farewell |= dialogues is { IsShowing: true, CurrentModalBase.ModalType: ModalDialogueType.Notification };
        };
        var lacking = player.Get<InventoryManager>().GetXPRequiredForNextLevel() - player.World.InventoryInstance.XP;

        player.Get<CollectibleManager>().CreateCollectible(Currency.XP, lacking, Camera.Main.View.Center, autoCollect: true);
        player.Answer(ModalDialogueType.LevelUp);
        while (player.TryWaitUntil(() => Shown(player).Count > 0 || dialogues.IsShowing, seconds: 6))
        {
            player.Wait(1);
            player.Back();
        }

        Assert.Equal((true, false), (farewell, covered));
    }

    /// <summary>
    /// Lists the offers as they open, and fails as soon as two are open at once or one opens over a dialogue or just
    /// before a level-up.
    /// </summary>
    static List<string> WatchOffers(Player player)
    {
        var before = Shown(player);
        List<string> opened = [.. before];
        player.Stepped += () =>
        {
            var now = Shown(player);
            var dialogues = player.Get<ModalDialogueController>();
            foreach (var screen in now.Except(before))
            {
                Assert.False(dialogues.IsShowing, $"{screen} opened over a dialogue");
                var status = player.Get<HUDUIController>().GetStatusPanel()!;
                Assert.False(status.HasLevelUpToAnnounce, $"{screen} opened before a level-up");
                opened.Add(screen);
            }

            Assert.True(now.Count <= 1, $"{string.Join(" and ", now)} are open at once");
            before = now;
        };

        return opened;
    }

    static void CloseOffers(Player player)
    {
        while (player.TryWaitUntil(() => Shown(player).Count > 0, seconds: 3))
        {
            player.Wait(1);
            player.Back();
        }
    }

    static List<string> Shown(Player player) =>
        [.. player.Get<UIManager>().ShownScreens.Select(screen => screen.SceneName).Intersect(Offers)];
}
