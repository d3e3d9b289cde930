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
    /// Within one priority the round keeps the order of registering, and one that leaves and registers again comes last among
    /// its own priority, wherever the others were placed by theirs.
    /// </summary>
    [Fact]
    public void Those_of_one_priority_are_told_in_the_order_they_registered()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var maps = player.Get<MapContextManager>();
        var switchables = player.Get<MapContextSwitchableManager>();
        var told = new List<string>();
        var listeners = new Dictionary<string, Listener>();
        foreach (var (name, priority) in new[] { ("a", 5), ("b", 70), ("c", 5), ("d", -3), ("e", 70), ("f", 5) })
            switchables.RegisterForMapContextSwitching(listeners[name] = new(() => told.Add(name)), priority);
        switchables.DeregisterForMapContextSwitching(listeners["a"]);
        switchables.DeregisterForMapContextSwitching(listeners["b"]);
        switchables.RegisterForMapContextSwitching(listeners["a"], 5);
        switchables.RegisterForMapContextSwitching(listeners["b"], -3);

        maps.RequestContextSwitch(MapID.Lounge);
        player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());

        Assert.Equal(["e", "c", "f", "a", "d", "b"], told);
    }

    /// <summary>
    /// The start's cover takes no taps as it fades, so the stairs can be tapped before it has gone: the switch must still go
    /// behind the stairs' cover, and leave nothing covered once it is done.
    /// </summary>
    [Fact]
    public void A_switch_asked_for_as_the_start_cover_fades_still_goes_behind_the_stairs_cover()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (cover, maps) = (player.RelaunchUntilTheCoverFades(), player.Get<MapContextManager>());
        var stairs = cover.Node.Child<CanvasGroup>("LoungeLoadingScreen");

        maps.RequestContextSwitch(MapID.Lounge);
        player.WaitUntil(() => maps.CurrentMapContext == MapID.Lounge);
        Assert.True(stairs.Node.IsActiveInHierarchy && stairs.Alpha == 1, "The map changed with nothing over it.");
        player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());
        Assert.False(cover.IsShowing || player.Runtime.IsCovered);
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

    /// <summary>
    /// The pass behind the cover lets a frame go once it has used its share of it, and one that waits starts in a frame of its
    /// own, so that no single frame of the switch carries everyone's work; the order of telling stays as it was.
    /// </summary>
    [Fact]
    public void The_pass_behind_the_cover_spreads_slow_switchables_over_frames_in_order()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (maps, cover) = (player.Get<MapContextManager>(), player.Get<LoadingScreenUI>());
        var switchables = player.Get<MapContextSwitchableManager>();
        var told = new List<(string Name, int Frame)>();
        void Slow(string name)
        {
            Assert.True(cover.IsShowing, $"{name} was told without the cover.");
            told.Add((name, Time.FrameCount));
            player.Host.Clock.Advance(TimeSpan.FromSeconds(MapContextSwitchableManager.FrameShareSeconds * 0.6));
        }

        string[] names = ["a", "b", "c", "d", "e", "f"];
        foreach (var (name, priority) in names.Select((name, index) => (name, 50 - index)))
            switchables.RegisterForMapContextSwitching(new Listener(() => Slow(name)), priority);
        switchables.RegisterForMapContextSwitching(new Waiter(() => Slow("waiter")), priority: 47);

        maps.RequestContextSwitch(MapID.Lounge);
        player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());

        Assert.Equal(["a", "b", "c", "d", "waiter", "e", "f"], told.Select(entry => entry.Name));
        Assert.All(told.GroupBy(entry => entry.Frame), frame => Assert.True(frame.Count() <= 2, $"One frame told {string.Join(", ", frame)}."));
        Assert.NotEqual(told.Single(entry => entry.Name == "d").Frame, told.Single(entry => entry.Name == "waiter").Frame);
    }

    sealed class Listener(Action onSwitch) : IMapContextSwitchable
    {
        public void OnMapContextSwitchLoadingScreenShown(MapID target) => onSwitch();
    }

    sealed class Waiter(Action onSwitch) : IMapContextSwitchable
    {
        public bool ShouldWaitForContextSwitch() => true;

        public IEnumerator OnMapContextSwitchLoadingScreenShownAsync(MapID target)
        {
            onSwitch();
            yield break;
        }
    }
}
