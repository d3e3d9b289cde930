using Tovarin.Engine.Drawing;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Skeletons;

namespace Tovarin.Engine.Tests;

/// <summary>
/// Skeletons posed one frame in a few, beside one posed every frame, all playing the same loop in one headless game: each
/// draws new quads only on its own frames and the same ones in between, plays on each of its frames the clip time and the
/// laps that the one posed every frame has then, and a row of them with phases in turn shares the frames out evenly.
/// </summary>
public sealed class PoseRateTests
{
    // The hand swings without stop, so that every pose draws it somewhere new; a lap is 0.4 s, 12 frames.
    const string Swing = """
        {
          "bones": [ { "name": "root" }, { "name": "hand", "parent": "root", "at": "x64" } ],
          "slots": [ { "name": "hand", "bone": "hand", "sprites": { "drawn": "" } } ],
          "motions": { "swing": { "period": 0.4, "keys": [ { "t": 0, "ease": "linear" }, { "t": 0.2, "ease": "linear", "hand": "y64" } ] } },
          "clips": { "Swing": { "length": 0.4, "motions": "swing" } }
        }
        """;

    const int Frames = 90;

    static readonly Rig Rig = Rig.Parse("swing", [("swing.json", Swing)]);
    static readonly Sprite Dot = Sprite.FromSvg("dot", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><circle cx="8" cy="8" r="8" fill="#f47f72"/></svg>
        """);

    [Theory]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(2, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(3, new[] { 0, 1, 2, 5 })]
    [InlineData(4, new[] { 3, -1, 1 })]
    public void A_skeleton_posed_every_few_frames_keeps_the_time_it_skipped_and_a_row_shares_the_frames(int every, int[] phases)
    {
        using var host = new HeadlessHost(seed: 5);
        host.Runtime.MakeCurrent();
        host.Runtime.ScreenSize = new Vector2(480, 270);
        host.Scene.Add(new Node("camera")).Add<Camera>();
        var (reference, laps) = Figure(host, 0);
        var figures = phases.Select((phase, i) => Figure(host, i + 1)).ToList();
        foreach (var ((figure, _), phase) in figures.Zip(phases))
            figure.PoseEvery(every, phase);

        var list = new DrawList();
        var drawnBefore = new Quad[figures.Count + 1][];
        var posed = figures.Select(_ => new List<int>()).ToList();
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step();
            host.Runtime.Draw(list);
            var clock = reference.State.GetCurrent(0)!.Time;
            for (var i = 0; i <= figures.Count; i++)
            {
                var drawn = list.Quads.ToArray().Where(quad => quad.Tint == TintOf(i)).ToArray();
                Assert.Single(drawn);
                var isNew = frame > 0 && !drawn.SequenceEqual(drawnBefore[i]);
                drawnBefore[i] = drawn;
                if (i == 0)
                {
                    Assert.True(isNew || frame == 0, $"the figure posed every frame drew what it had in frame {frame}.");
                    continue;
                }

                if (!isNew)
                    continue;

                var (figure, counted) = figures[i - 1];
                posed[i - 1].Add(frame);
                Assert.Equal(clock, figure.State.GetCurrent(0)!.Time, 1e-4);
                Assert.Equal(laps.Count, counted.Count);
            }
        }

        Assert.True(laps.Count >= Frames / 12 - 1, $"the loop went round only {laps.Count} times.");
        for (var i = 0; i < figures.Count; i++)
        {
            var frames = posed[i];
            Assert.True(frames.Count >= Frames / every - 1, $"the figure at phase {phases[i]} drew anew in only {frames.Count} frames.");
            Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.Equal(every, pair.Second - pair.First));
        }

        // Figures whose phases differ by a whole interval pose together; any others on frames of their own.
        var byPhase = phases.Select(phase => (phase % every + every) % every).ToArray();
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = 0; j < figures.Count; j++)
                Assert.Equal(byPhase[i] == byPhase[j], posed[i][0] % every == posed[j][0] % every);
        }
    }

    /// <summary>A figure of its own tint, so that its quads can be told from the others', with the laps it completes.</summary>
    static (SkeletonAnimation Animation, List<double> Laps) Figure(HeadlessHost host, int index)
    {
        var node = host.Scene.Add(new Node($"figure {index}").At(-3 + index * 0.5f, 0));
        var figure = SkeletonAnimation.AddTo(node, Rig, loop: "Swing");
        var skin = new Skin(Rig, "plain");
        skin.Set("hand", "drawn", Dot);
        figure.Skeleton.SetSkin(skin);
        figure.Skeleton.Tint = TintOf(index);
        var laps = new List<double>();
        figure.State.Complete += entry => laps.Add(entry.Time);
        return (figure, laps);
    }

    static Color TintOf(int index) => new(1, 1 - index / 16f, 1, 1);
}
