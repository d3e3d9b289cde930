/*
 * Checks the order in which component hooks run, nodes are destroyed and scenes are swapped. The
 * constructor binds the calls list into the scene's container, which has to happen before a node
 * with a Probe is added. Probe gets that list by injection and Napper through its constructor;
 * tests step the host, then Expect compares the list and empties it, so the next Expect sees just
 * what came after.
 */
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Injection;

namespace Tovarin.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public LifecycleTests() => host.Scene.Container.BindInstance(calls);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_subtree_is_injected_whole_then_wakes_and_starts_a_frame_later()
    {
        var sleeper = Probed("sleeper").Inactive();
        // Injection goes through the tree in order and includes the inactive sleeper, while waking
        // passes it over. The root is both awake and enabled before the child wakes.
        host.Scene.Add(Probed("root").Containing(sleeper, Probed("child")));
        Expect("root inject", "sleeper inject", "child inject", "root awake", "root enable", "child awake", "child enable");

        host.Step();
        Expect("root start", "child start", "root update", "child update");

        // The first activation wakes the sleeper at once, and later switches just disable and
        // enable it. Start waits for the next frame and comes once, despite two enables.
        sleeper.SetActive(true);
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        Expect("sleeper awake", "sleeper enable", "sleeper disable", "sleeper enable");

        host.Step();
        // The sleeper stands before the child in the tree but updates after it, having been
        // enabled later.
        Expect("sleeper start", "root update", "child update", "sleeper update");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_cleans_up_after_what_never_woke()
    {
        var root = host.Scene.Add(Probed("root").Containing(Probed("sleeper").Inactive()));
        host.Step();
        calls.Clear();

        // The root still exists after this call and gets one more update in the next step before
        // it is taken down. The sleeper never woke, so it gets no disable or destroy, just its
        // clean up.
        root.Destroy();
        Assert.True(root.Exists());
        host.Step();

        Expect("root update", "root disable", "root destroy", "root clean up", "sleeper clean up");
        Assert.False(root.Get<Probe>().Exists());
        Assert.Empty(host.Scene.Roots);
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        host.Scene.Add(new Node("bad").With(new Thrower()).Containing(Probed("good")));
        // One step means one throw, which is why a single logged error is expected.
        host.Step();

        Assert.Contains("good update", calls);
        Assert.Contains("InvalidOperationException", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void Loading_a_scene_finishes_later_and_takes_the_old_one_with_its_routines_and_additions()
    {
        var scenes = host.Runtime.Scenes;
        scenes.Register("Room", scene => scene.Add(new Node("thing")));
        var loading = scenes.Load("Room");
        Assert.False(loading.IsDone);
        host.Step();
        scenes.LoadAdditive("Extra", scene => scene.Add(new Node("extra")));
        host.Step();
        // The others are due after nine seconds, far more than the few frames run here, so if they
        // are done it is the scene change that ended them. The lasting pair covers a routine that
        // steps every frame and one asleep on a timer.
        var (thing, mortal, lasting) = (host.Scene.Roots[0], Routine.After(9, () => { }), Routine.Start(Forever(), outlivesScene: true));
        var (sleeper, lastingSleeper) = (Routine.After(9, () => { }), Routine.Start(Asleep(), outlivesScene: true));
        host.Step();

        scenes.Load("Room");
        scenes.LoadAdditive("Late", _ => { });
        host.Step();

        Assert.Equal((true, true, false), (thing.IsDestroyed, mortal.IsDone, lasting.IsDone));
        Assert.Equal((true, false), (sleeper.IsDone, lastingSleeper.IsDone));
        // Extra went with the old Room, and Late, asked for after the new load, is not loaded
        // after this one step.
        Assert.Equal(["Persistent", "Room"], scenes.Loaded.Select(scene => scene.Name));

        static System.Collections.IEnumerator Forever()
        {
            while (true)
                yield return null;
        }

        static System.Collections.IEnumerator Asleep()
        {
            yield return Wait.Seconds(9);
        }
    }

    [Fact]
    public void A_resting_late_hook_is_passed_over_until_woken_and_then_runs_in_the_same_frame()
    {
        var (first, second) = (new Napper(calls, "first"), new Napper(calls, "second"));
        host.Scene.Add(new Node("nappers").With(first).With(second));
        host.Step();
        Expect("first late", "second late");

        first.Rest();
        host.Step();
        Expect("second late");

        // Woken twice before the pass, or woken while still listed, it still runs once a frame.
        first.Wake();
        first.Wake();
        // Waking puts the first napper behind the second, so their order is now reversed.
        host.Step();
        Expect("second late", "first late");
        first.Rest();
        first.Wake();
        host.Step();
        Expect("second late", "first late");

        // One woken while switched off runs once it is back, and one resting while switched off stays quiet when it is.
        first.Rest();
        host.Step();
        calls.Clear();
        first.Enabled = false;
        first.Wake();
        second.Enabled = false;
        second.Rest();
        host.Step();
        Expect();
        first.Enabled = true;
        second.Enabled = true;
        host.Step();
        Expect("first late");
    }

    static Node Probed(string name) => new Node(name).With(new Probe());

    /// <summary>
    /// Called with no arguments, it asserts that no hook has run since the last check.
    /// </summary>
    void Expect(params string[] expected)
    {
        Assert.Equal(expected, calls);
        calls.Clear();
    }

    sealed class Napper(List<string> calls, string name) : Component
    {
        public void Rest() => RestLateUpdate();

        public void Wake() => WakeLateUpdate();

        protected override void LateUpdate() => calls.Add($"{name} late");
    }

    sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException();
    }

    sealed class Probe : Component
    {
        [Inject] readonly List<string> calls = null!;

        protected override void Awake() => Note("awake");

        protected override void OnEnable() => Note("enable");

        protected override void Start() => Note("start");

        protected override void Update() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// Note writes to the injected list, so the field has to be filled before this method is
        /// called. Registering the clean up here and not in Awake is what lets a node that never
        /// woke still be cleaned up.
        /// </summary>
        [Inject]
        void Initialize()
        {
            Note("inject");
            WhenDestroyed(() => Note("clean up"));
        }

        void Note(string hook) => calls.Add($"{Node.Name} {hook}");
    }
}
