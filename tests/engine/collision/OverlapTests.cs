/*
 * Holds the ways of asking what lies at a place to one another: a search that returns a new list,
 * one that fills the caller's list, and a plain yes or no. The constructor builds the scene and
 * steps the host once before any question. The cases vary place, radius and tag, and name no
 * expected colliders, since agreement is what is tested.
 */
using Tovarin.Engine.Hosting;

namespace Tovarin.Engine.Tests;

public sealed class OverlapTests : IDisposable
{
    readonly HeadlessHost host = new();

    public OverlapTests()
    {
        host.Scene.Add(new Node("bowl") { Tag = "Station" }.With(new BoxCollider { Size = new Vector2(2, 1) }));
        host.Scene.Add(new Node("chair") { Tag = "Station" }.At(3, 0).With(new CircleCollider { Radius = 0.5f }));
        host.Scene.Add(new Node("rug").At(0, 0.2f).With(new CircleCollider { Radius = 1 }));
        // Large enough to reach most of the places asked about, but switched off before the step.
        var asleep = host.Scene.Add(new Node("asleep") { Tag = "Station" }.At(0, 0).With(new CircleCollider { Radius = 3 }));
        asleep.SetActive(false);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 0, 0, null)]
    [InlineData(0, 0, 0, "Station")]
    [InlineData(0.9f, 0.4f, 0, "Station")]
    [InlineData(1.8f, 0, 0.8f, "Station")]
    [InlineData(1.8f, 0, 0.8f, null)]
    [InlineData(3, 0, 0, "Station")]
    [InlineData(1.6f, -1, 0, null)]
    [InlineData(10, 10, 2, null)]
    public void The_kept_list_and_the_yes_or_no_agree_with_a_fresh_search(float x, float y, float radius, string? tag)
    {
        var point = new Vector2(x, y);
        var fresh = Overlap.Circle(point, radius, tag);

        // Left over from the last frame's question, which must not leak into this one.
        List<Collider> kept = [.. Overlap.Circle(new Vector2(3, 0), 0, null), .. Overlap.Circle(Vector2.Zero, 0, null)];
        Assert.Same(kept, Overlap.Circle(point, radius, tag, kept));
        // Order counts as well as content, and where nothing is found the list must end up empty.
        Assert.Equal(fresh, kept);
        // Any takes no radius, so it can only be compared for a bare point.
        if (radius == 0)
            Assert.Equal(Overlap.Point(point, tag).Count > 0, Overlap.Any(point, tag));
    }
}
