using System.Collections;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Injection;
using Tovarin.Engine.Tweens;

namespace Tovarin.Engine.Tests;

public sealed class HeldSceneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The café held under a screen stands still in every way that a frame moves it (its managers' ticks, its components'
    /// hooks, their routines, the routines started on its things' behalf with no component behind them, as a cat's walk is,
    /// and its tweens) while the screen's scene goes on, and takes up again once it is let go.
    /// </summary>
    [Fact]
    public void A_held_scene_stands_still_while_the_others_go_on()
    {
        var cafe = Moving(host.Scene);
        Mover screen = null!;
        host.Runtime.Scenes.LoadAdditive("Screen", scene => screen = Moving(scene));
        host.Step(2);

        host.Scene.IsHeld = true;
        var (cafeHeld, screenHeld) = (cafe.Seen, screen.Seen);
        host.Step(15);
        Assert.Equal(cafeHeld, cafe.Seen);
        Assert.All(Moved(screenHeld, screen.Seen), Assert.True);

        host.Scene.IsHeld = false;
        host.Step(15);
        Assert.All(Moved(cafeHeld, cafe.Seen), Assert.True);
    }

    static bool[] Moved(Sight before, Sight after) =>
    [
        after.Ticks > before.Ticks, after.Updates > before.Updates, after.Poses > before.Poses, after.Steps > before.Steps,
        after.LooseSteps > before.LooseSteps, after.X > before.X,
    ];

    readonly record struct Sight(int Ticks, int Updates, int Poses, int Steps, int LooseSteps, float X);

    static Mover Moving(Scene scene)
    {
        var ticks = new Ticker();
        scene.Container.Ticks.Add(ticks);
        var mover = new Mover(ticks);
        var node = scene.Add(new Node("mover").With(mover));
        node.TweenLocalMoveX(100, 10).SetEase(Ease.Linear);
        return mover;
    }

    sealed class Ticker : ITickable
    {
        public int Count { get; private set; }

        public void Tick() => Count++;
    }

    sealed class Mover(Ticker ticks) : Component, IAnimated
    {
        int updates, poses, steps, looseSteps;

        public Sight Seen => new(ticks.Count, updates, poses, steps, looseSteps, Node.LocalPosition.X);

        public void Animate(float deltaTime) => poses++;

        protected override void Start()
        {
            StartRoutine(Count());
            Routine.Start(CountLoose(), heldWith: Node);
        }

        protected override void Update() => updates++;

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        IEnumerator CountLoose()
        {
            while (true)
            {
                looseSteps++;
                yield return null;
            }
        }
    }
}
