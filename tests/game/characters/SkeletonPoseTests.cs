namespace Pawlour.Tests;

public sealed class SkeletonPoseTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A skeleton that is asked about its bones and drawn at odd moments, while its clips, clocks, skins and mirroring
    /// change at random, must show what a new skeleton that was only told the same things shows.
    /// </summary>
    [Theory]
    [InlineData(CatPortraits.RigName, 1)]
    [InlineData(CatPortraits.RigName, 2)]
    [InlineData(CustomerRig.Name, 3)]
    [InlineData(CustomerRig.Name, 4)]
    public void A_pose_that_is_kept_between_questions_matches_one_worked_out_afresh(string rigName, int seed)
    {
        var rig = Rig.Load(rigName);
        var random = new Random(seed);
        var clips = rig.Clips.Keys.ToArray();
        var skins = rig.Skins.Values.ToArray();
        var told = new List<Action<Skeleton>>();
        var kept = new Skeleton(rig);

        for (var step = 0; step < 160; step++)
        {
            var change = Change(random, clips, skins);
            told.Add(change);
            change(kept);

            // Asking in between is what may leave a stale pose behind.
            if (random.Next(3) == 0)
                Look(kept, random);

            if (random.Next(4) == 0)
            {
                var fresh = new Skeleton(rig);
                foreach (var earlier in told)
                    earlier(fresh);
                Assert.True(Seen(kept).SequenceEqual(Seen(fresh)), $"The kept pose differs after step {step} of seed {seed}.");
            }
        }

        Assert.Empty(host.Warnings);
    }

    static Action<Skeleton> Change(Random random, string[] clips, Skin[] skins)
    {
        var clip = clips[random.Next(clips.Length)];
        var track = random.Next(2);
        var loop = random.Next(2) == 0;
        var seconds = random.Next(4) switch { 0 => 0, 1 => 1 / 30f, _ => (float)random.NextDouble() };
        var (delay, scale, skin) = (random.Next(2) * seconds, random.Next(3) * 0.5f, skins.Length > 0 ? skins[random.Next(skins.Length)] : null);
        return random.Next(10) switch
        {
            0 or 1 => skeleton => skeleton.State.SetAnimation(track, clip, loop),
            2 => skeleton => skeleton.State.AddAnimation(track, clip, loop, delay),
            3 => skeleton => skeleton.State.TimeScale = scale,
            4 => skeleton => MoveClock(skeleton, track, seconds * 3),
            5 => skeleton => skeleton.State.ClearTrack(track),
            6 when skin is not null => skeleton => skeleton.SetSkin(skin),
            7 => skeleton => skeleton.FlipX = !skeleton.FlipX,
            _ => skeleton => skeleton.State.Update(seconds),
        };
    }

    static void MoveClock(Skeleton skeleton, int track, double time)
    {
        if (skeleton.State.GetCurrent(track) is { } entry)
            entry.Time = time;
    }

    static void Look(Skeleton skeleton, Random random)
    {
        if (random.Next(2) == 0)
            skeleton.Position(skeleton.Rig.Bones[random.Next(skeleton.Rig.Bones.Count)]);
        else
            Drawn(skeleton, random.Next(-1, skeleton.Rig.Pieces.Count), pixels: random.Next(50, 800));
    }

    // Every bone, every slot's attachment and every piece's quads, which between them are all that a pose decides.
    static IEnumerable<object?> Seen(Skeleton skeleton) =>
        skeleton.Rig.Bones.Select(bone => (object?)skeleton.Transform(bone))
            .Concat(skeleton.Rig.Slots.Select(skeleton.Attachment))
            .Concat(Enumerable.Range(-1, skeleton.Rig.Pieces.Count + 1).SelectMany(piece => Drawn(skeleton, piece).Cast<object?>()))
            .ToList();

    // Looking at other sizes in between is what may leave a stamp painted for another size behind.
    static Quad[] Drawn(Skeleton skeleton, int piece, int pixels = 200)
    {
        var list = new DrawList();
        list.Begin(Rect.FromCenter(Vector2.Zero, new Vector2(20)), pixels, pixels, Color.Clear);
        skeleton.Draw(list, Matrix3x2.Identity, piece);
        return list.Quads.ToArray();
    }
}
