/*
 * Runs tweens on a headless host that the tests step by hand at 30 frames a second, so the value
 * at a chosen moment can be worked out on paper. Callbacks made by Note add their names to one
 * list, which shows both what ran and in which order. The test class is built anew for each case,
 * so the node starts at rest and the list empty.
 */
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Tweens;

namespace Tovarin.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Node node;
    readonly List<string> calls = [];

    public TweenTests() => node = host.Scene.Add(new Node("Cat"));

    float X => node.LocalPosition.X;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The values follow from the formulas: OutQuad at 0.25 is 1 - 0.75 × 0.75 = 0.4375, and
    /// OutBounce at 1.5 / 2.75 is at the bottom of its second arc, 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.2f, 0.75f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InElastic, 0.8f, -0.25f)]
    [InlineData(Ease.InOutElastic, 0.4f, -0.125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    [InlineData(Ease.OutBounce, 2.5f / 2.75f, 1)]
    public void Eases_have_their_standard_shapes(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, ease.Evaluate(progress), 0.001f);

    [Fact]
    public void A_tween_starts_from_where_its_delay_finds_it_and_ends_exactly()
    {
        var tween = node.TweenLocalMoveX(8, 1).SetRelative().SetDelay(1).OnComplete(Note("done"));
        host.Step(15);
        node.At(2, 0);

        // Half of these frames use up the delay, so the tween is then halfway. Its start is read
        // as the delay ends: 2 + 8 × 0.75 = 8 with the default ease, and 2 + 8 = 10 at the end. A
        // start taken at creation would end at 8.
        host.Step(30);
        Assert.Equal(8, X, 0.01f);

        host.Run(1);
        Assert.Equal((10, false), (X, tween.IsActive));
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void A_sequence_joins_the_last_step_and_completes_in_order()
    {
        var sequence = Tween.Sequence()
            .AppendCallback(Note("first"))
            .Append(node.TweenLocalMoveX(1, 0.3f).OnComplete(Note("moved")))
            .AppendInterval(0.7f)
            .Append(node.TweenLocalMoveX(3, 1).SetEase(Ease.Linear))
            .Join(node.TweenScale(3, 2).SetEase(Ease.Linear))
            .AppendCallback(Note("last"))
            .InsertCallback(2, Note("inserted"));

        // At 1.5 seconds the second move, which runs from 1.0 to 2.0, is halfway from 1 to 3. The
        // joined scale starts with it but runs to 3.0, so it is a quarter of the way from 1 to 3.
        host.Step(45);
        Assert.Equal(2, X, 0.01f);
        Assert.Equal(1.5f, node.LocalScale.Y, 0.01f);

        sequence.Complete();
        Assert.Equal((3, 3), (X, node.LocalScale.Y));
        Assert.Equal(["first", "moved", "inserted", "last"], calls);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.4f, 12)]
    [InlineData(LoopType.Yoyo, 2.2f, 6)]
    public void An_endless_sequence_repeats_without_drifting(LoopType type, float expected, int laps)
    {
        Tween.Sequence()
            .Append(node.TweenLocalMoveX(1, 0.5f).SetRelative().SetEase(Ease.Linear))
            .InsertCallback(0.1f, Note("lap"))
            .Append(node.TweenLocalMoveX(2, 0.5f).SetRelative().SetEase(Ease.Linear))
            .SetLoops(Tween.Forever, type);

        // This is 11.2 seconds of one-second laps through 0, 1 and 3. Restart is 0.2 into its
        // twelfth lap, at 0.4, after 12 callbacks. Yoyo runs that lap backwards and stands at time
        // 0.8: 1 + 2 × 0.6 = 2.2. Its callback has run on the six forward laps alone.
        host.Step(11 * 30 + 6);

        Assert.Equal(expected, X, 0.01f);
        Assert.Equal(laps, calls.Count);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly_and_frees_whoever_waits()
    {
        var move = node.TweenMoveX(5, 1).OnComplete(Note("moved"));
        var bob = Tween.Sequence().Append(node.TweenMoveY(1, 1)).AppendCallback(Note("bobbed")).SetLoops(Tween.Forever);
        Tween.After(1, Note("later"), node);
        var waiter = Routine.Start(new[] { move }.GetEnumerator());
        host.Step(3);
        Assert.False(waiter.IsDone);

        node.Destroy();
        host.Run(2);

        Assert.Equal((true, false), (waiter.IsDone, bob.IsActive));
        Assert.Empty(calls);
    }

    [Fact]
    public void Killing_leaves_the_value_and_completing_jumps_to_the_end()
    {
        node.TweenLocalMoveX(10, 1).SetEase(Ease.Linear).OnComplete(Note("killed"));
        host.Step(15);
        node.KillTweens();
        host.Run(1);
        Assert.Equal(5, X, 0.01f);

        node.TweenLocalMoveX(10, 1).SetDelay(1).OnComplete(Note("completed"));
        node.CompleteTweens();
        Assert.Equal(10, X);
        Assert.Equal(["completed"], calls);
    }

    [Fact]
    public void Punches_and_shakes_return_to_rest_even_when_they_overlap()
    {
        for (var tap = 0; tap < 5; tap++)
        {
            node.TweenPunchScale(0.3f, 0.5f);
            node.TweenShakePosition(6, 0.5f);
            host.Step(2);
            // A new punch starts two frames after the last, which is still running. The ceiling of
            // 1.3 is one punch of 0.3 above rest, so overlapping punches must not add up.
            Assert.InRange(node.LocalScale.X, 1.1f, 1.3f);
            Assert.NotEqual(Vector2.Zero, node.LocalPosition);
        }

        host.Run(1);
        Assert.Equal((Vector2.One, Vector2.Zero), (node.LocalScale, node.LocalPosition));
    }

    [Fact]
    public void A_tween_that_throws_is_logged_once_and_the_others_go_on()
    {
        Tween.Number(0, 1, 1, _ => throw new InvalidOperationException());
        node.TweenLocalMoveX(1, 0.5f);

        host.Run(1);

        // The setter would throw on each frame of the second, so a single error means the tween
        // was dropped after the first.
        Assert.Single(host.Errors);
        Assert.Equal(1, X);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        Tween.Sequence().Append(node.TweenMoveX(1, 0.2f).SetEase(Ease.InOutBack)).SetLoops(Tween.Forever);
        node.TweenShakeRotation(5, 0.3f).SetLoops(Tween.Forever, LoopType.Yoyo);
        host.Run(1);

        Assert.Equal(0, Allocations.Fewest(() => host.Run(1)));
    }

    Action Note(string call) => () => calls.Add(call);
}
