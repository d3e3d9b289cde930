/*
 * Pins down how StartableManager runs its members, using probes that write their names into a
 * shared list when called. The registry sits on a node in a headless scene, so stepping the host
 * drives its ticks, while the tests call GameStarted themselves. xUnit builds a new instance for
 * each test, so the list starts empty.
 */
namespace Pawlour.Tests.Boot;

public sealed class StartableManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly StartableManager registry = new();
    readonly List<string> calls = [];

    public StartableManagerTests() => host.Scene.Add(new Node("Registry").With(registry));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Everything_is_started_once_in_the_order_in_which_it_registered()
    {
        var (child, leaver) = (Member("child"), Member("leaver"));
        // Changes the registry while it is starting its members: the child joins behind "last",
        // and the leaver drops out before its turn.
        var parent = Member("parent", () =>
        {
            registry.RegisterForStartup(child);
            registry.RegisterForStartup(child);
            registry.DeregisterForStartup(leaver);
        });
        foreach (var member in (Probe[])[parent, parent, leaver, Member("last")])
            registry.RegisterForStartup(member);

        registry.GameStarted();
        registry.RegisterForStartup(parent);
        // Registering after the start runs the member at once.
        registry.RegisterForStartup(Member("latecomer"));

        Assert.Equal(["parent", "last", "child", "latecomer"], calls);
    }

    [Fact]
    public void Ticks_begin_with_the_game_come_once_a_frame_and_stop_at_once()
    {
        var (victim, fickle) = (Member("victim"), Member("fickle"));
        // Removes the victim during the first tick, before its turn in that same frame.
        var twice = Member("twice", () => registry.UnregisterForTickUpdates(victim));
        host.Scene.Container.Ticks.Add(Member("manager"));
        foreach (var member in (Probe[])[twice, twice, victim, fickle])
            registry.RegisterForTickUpdates(member);

        registry.UnregisterForTickUpdates(fickle);
        host.Step(2);
        Assert.Empty(calls);

        registry.GameStarted();
        host.Step(2);
        Assert.Equal(["manager", "twice", "manager", "twice"], calls);
    }

    /// <summary>
    /// The name is recorded before the extra action runs.
    /// </summary>
    Probe Member(string name, Action? then = null) => new(() =>
    {
        calls.Add(name);
        then?.Invoke();
    });

    sealed class Probe(Action onCall) : IGameStartable, IGameTickable, ITickable
    {
        public void GameStarted() => onCall();

        public void Tick() => onCall();
    }
}
