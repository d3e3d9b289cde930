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

    /// <summary>
    /// Behind the cover the painter makes the other map's art without holding up frames; the cover lifts only once it has
    /// all of it, so the fade never shows stand-ins and never stalls on the map's first frame.
    /// </summary>
    [Fact]
    public void The_cover_over_a_switch_lifts_only_once_the_painter_has_all_of_the_maps_art()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (maps, cover) = (player.Get<MapContextManager>(), player.Get<LoadingScreenUI>());

        maps.RequestContextSwitch(MapID.Lounge);
        player.WaitUntil(() => maps.CurrentMapContext == MapID.Lounge);
        player.Runtime.IsArtPending = true;
        player.Wait(2);
        Assert.True(cover.IsShowing && maps.IsMapContextTransitionInProgress(), "The cover lifted over stand-in art.");
        Assert.True(player.Runtime.IsCovered, "Frames behind the cover waited for their art.");

        player.Runtime.IsArtPending = false;
        player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());
        Assert.False(cover.IsShowing || player.Runtime.IsCovered);
    }

    sealed class Listener(Action onSwitch) : IMapContextSwitchable
    {
        public void OnMapContextSwitchLoadingScreenShown(MapID target) => onSwitch();
    }
}
