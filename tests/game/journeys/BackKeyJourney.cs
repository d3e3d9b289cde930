namespace Pawlour.Tests.Journeys;

public sealed class BackKeyJourney
{
    /// <summary>
    /// A player climbs to the lounge, opens the lucky cat and presses the back key three times: the lucky cat closes, the
    /// game goes down to the café, and only there, with nothing open, does it go to the background.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_lucky_cat_then_leaves_the_lounge_and_only_the_bare_cafe_goes_to_the_background()
    {
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions());
        var maps = player.Get<MapContextManager>();
        player.GoToLounge();
        player.ClearDialogues();
        player.OpenLuckyCat();

        player.Back();
        player.WaitForScreen<LuckyCatUIController>(shown: false);
        Assert.Equal(MapID.Lounge, maps.CurrentMapContext);

        player.Back();
        player.Step();
        player.Back();
        player.WaitUntil(() => maps.CurrentMapContext == MapID.Cafe && !maps.IsMapContextTransitionInProgress());
        Assert.False(player.Runtime.IsPaused, "The back key sent the game away from the lounge.");

        player.Back();
        player.Step(2);
        Assert.True(player.Runtime.IsPaused, "The back key in the bare café left the game in front.");
    }
}
