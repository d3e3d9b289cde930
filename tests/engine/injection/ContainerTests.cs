/*
 * Checks how the container wires objects, using two small classes that need each other: Hen takes
 * its Egg through a field, Egg takes its Hen through a method. The tests resolve or inject a Hen
 * and read what the pair recorded about wiring, ticks and disposal.
 */
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Injection;

namespace Tovarin.Engine.Tests;

public sealed class ContainerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Singles_in_a_cycle_are_all_wired_before_any_of_their_methods_run()
    {
        var scope = host.Scene.Container.BindSingle<Hen>().BindSingle<Egg>().BindInstance("straw", id: "bedding");

        var hen = scope.Resolve<Hen>();

        // Going from hen to egg and back must end at the same object, so the cycle made no second
        // Hen.
        Assert.Same(hen, hen.Egg.Hen);
        Assert.Equal((1, true, "straw"), (hen.Egg.Calls, hen.Egg.SawWiredHen, hen.Egg.Bedding));
    }

    [Fact]
    public void A_scene_scope_sees_the_project_and_its_singles_go_with_it()
    {
        host.Scene.Container.BindInstance("straw", id: "bedding");
        host.Runtime.Scenes.Register("Coop", scene => scene.Container.BindTickable<Hen>().BindSingle<Egg>());
        host.Runtime.Scenes.Load("Coop");
        host.Step(3);
        var first = host.Scene.Container.Resolve<Hen>();

        host.Runtime.Scenes.Load("Coop");
        host.Step(3);

        Assert.NotSame(first, host.Scene.Container.Resolve<Hen>());
        // Six steps have run, but the first Hen counts only the three before the reload, so a
        // replaced scene's singles stop ticking.
        Assert.Equal((3, true), (first.Ticks, first.IsDisposed));
    }

    [Fact]
    public void A_missing_binding_names_who_wanted_what()
    {
        // This Hen is built by hand and no Egg is bound, so filling its field must throw.
        var failure = Assert.Throws<InvalidOperationException>(() => host.Scene.Container.Inject(new Hen()));

        Assert.StartsWith("Hen needs Egg", failure.Message);
    }

    sealed class Hen : ITickable, IDisposable
    {
        [Inject] public readonly Egg Egg = null!;

        public int Ticks { get; private set; }
        public bool IsDisposed { get; private set; }

        public void Tick() => Ticks++;

        public void Dispose() => IsDisposed = true;
    }

    sealed class Egg
    {
        public Hen? Hen { get; private set; }
        public string? Bedding { get; private set; }
        public bool SawWiredHen { get; private set; }
        public int Calls { get; private set; }

        /// <summary>
        /// The right side is evaluated before anything is assigned, so hen.Egg is read during the
        /// call itself; a second call would leave Calls at 2.
        /// </summary>
        [Inject]
        void Initialize(Hen hen, [Inject("bedding")] string bedding) => (Hen, Bedding, SawWiredHen, Calls) = (hen, bedding, hen.Egg == this, Calls + 1);
    }
}
