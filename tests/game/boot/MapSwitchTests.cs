namespace Pawlour.Tests.Boot;

public sealed class MapSwitchTests
{
    [Fact]
    public void A_switch_tells_everyone_by_priority_behind_the_cover_and_ignores_a_second_request()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (maps, cover) = (player.Get<MapContextManager>(), player.Get<LoadingScreenUI>());
        var switchables = player.Get<MapContextSwitchableManager>();
        var told = new List<string>();
        Listener Named(string name, Action? then = null) => new(() =>
        {
            told.Add($"{name} {maps.CurrentMapContext} {(cover.IsShowing ? "covered" : "bare")}");
            then?.Invoke();
        });

        var (newcomer, leaver) = (Named("newcomer"), Named("leaver"));
        switchables.RegisterForMapContextSwitching(Named("low"));
        switchables.RegisterForMapContextSwitching(leaver);
        switchables.RegisterForMapContextSwitching(priority: 9, switchable: Named("high", () =>
        {
            switchables.RegisterForMapContextSwitching(newcomer, priority: 99);
            switchables.DeregisterForMapContextSwitching(leaver);
        }));

        maps.RequestContextSwitch(MapID.Lounge);
        maps.RequestContextSwitch(MapID.Cafe);
        player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());

        Assert.Equal(["high Lounge covered", "low Lounge covered", "newcomer Lounge covered"], told);
        Assert.True(player.IsCafeOpen);
    }

    sealed class Listener(Action onSwitch) : IMapContextSwitchable
    {
        public void OnMapContextSwitchLoadingScreenShown(MapID target) => onSwitch();
    }
}
