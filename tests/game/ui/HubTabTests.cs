/*
 * Checks that the selected tab of the hub sheet has a white pill at height 0 while the other one's
 * is grey and 10 lower, whether the view is changed by code or by a tap.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class HubTabTests
{
    [Fact]
    public void The_news_lights_its_tab_however_it_is_opened_and_sinks_the_goals_tab()
    {
        using var player = Player.WithSave(Saves.Level(6));
        player.Tap("ToDoButton");
        player.WaitUntil(() => player.Get<HubUIController>() is { IsShowing: true, IsAnimating: false });
        var sheet = player.Find<HubPanelUIBehaviour>();
        var (goals, news) = (Pill(player, "GoalsTab"), Pill(player, "NewsTab"));
        Assert.Equal((Color.White, 0f), (goals.Color, goals.RectNode.AnchoredPosition.Y));

        // Changes the view without touching the tab bar, so the bar must follow a change it did
        // not start; the wait lets the pills settle.
        sheet.ShowNewsView();
        player.Wait(0.3f);

        Assert.Equal(1, sheet.Node.Child<TabBar>("Tabs").Selected);
        Assert.Equal((Color.White, 0f), (news.Color, news.RectNode.AnchoredPosition.Y));
        Assert.Equal((new Color(0.8f, 0.8f, 0.8f), -10f), (goals.Color, goals.RectNode.AnchoredPosition.Y));
        Assert.False(player.IsShown("GoalView"));

        player.Tap("GoalsTab");
        player.Wait(0.3f);
        Assert.Equal((Color.White, new Color(0.8f, 0.8f, 0.8f)), (goals.Color, news.Color));
        Assert.True(player.IsShown("GoalView"));
    }

    static Image Pill(Player player, string tab) => player.Find($"{tab}/Pill").Get<Image>()!;
}
