/*
 * Plays clips from two small rigs written as JSON and checks where the hand bone comes to lie,
 * what the grip slot holds and which quads are drawn. The playing tests share one shape:
 * SetAnimation or AddAnimation puts a clip on a track, Update moves the time on, and Hand or Grip
 * reads the pose that results. The expected numbers can be worked out by hand from the rig text.
 * Other tests draw through a skin, count allocations or parse damaged rigs.
 */
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Skeletons;

namespace Tovarin.Engine.Tests;

public class SkeletonTests
{
    /// <summary>
    /// The tests expect world units, of which 128 rig units make one, and a negative y in the rig
    /// points up. The hand thus rests at (1, 0), "up" puts it at (1, 1), and "higher", which adds
    /// to "up", at (1, 2). A number changed here shifts what the tests below must expect.
    /// </summary>
    const string Arm = """
        {
          "bones": [ { "name": "root" }, { "name": "hand", "parent": "root", "at": "x128" } ],
          "slots": [ { "name": "grip", "bone": "hand", "sprites": { "open": "", "shut": "" } } ],
          "poses": { "up": { "hand": "y-128" }, "higher": { "pose": "up", "hand": "+ y-128" } },
          "motions": {
            "wobble": { "period": 0.45, "hand": "x128" },
            "reach": { "period": 1, "keys": [ { "t": 0, "ease": "linear" }, { "t": 0.5, "ease": "linear", "hand": "x128", "grip": "a0.5" } ] }
          },
          "clips": {
            "Rest": { "length": 1 },
            "Up": { "length": 1, "pose": "up" },
            "Raise": { "keys": [ { "t": 0 }, { "t": 1, "pose": "higher", "ease": "linear", "grip": "=shut" } ] },
            "Slow": { "like": "Raise", "length": 4 },
            "Alias": "Slow",
            "Turn": { "length": 1, "keys": [ { "root": "r90" } ] },
            "Wobble": { "length": 1, "motions": "wobble" },
            "Reach": { "length": 2, "pose": "up", "motions": "reach" },
            "Clench": { "length": 0.5, "keys": [ { "grip": "=shut", "hand": "x128" } ] }
          }
        }
        """;

    // The paw follows the body into the front piece, until a pose tucks it under the tail, in the back one.
    const string Pieces = """
        {
          "pieces": [ "back", "front" ],
          "bones": [ { "name": "root" } ],
          "slots": [
            { "name": "tail", "bone": "root", "piece": "back", "sprites": { "drawn": "" } },
            { "name": "body", "bone": "root", "piece": "front", "sprites": { "drawn": "" } },
            { "name": "paw", "bone": "root", "sprites": { "drawn": "" } }
          ],
          "poses": { "tucked": { "paw": "_tail" } },
          "clips": { "Stand": { "length": 1 }, "Tuck": { "length": 1, "pose": "tucked" } }
        }
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for every case, so each starts with an unplayed
    /// skeleton and may change its state freely.
    /// </summary>
    readonly Skeleton skeleton = new(Rig.Parse("arm", [("arm.json", Arm)]));

    AnimationState State => skeleton.State;
    Vector2 Hand => skeleton.Position(skeleton.FindBone("hand")!);
    string? Grip => skeleton.Attachment(skeleton.Rig.FindSlot("grip")!);

    /// <summary>
    /// Raise climbs evenly from 0 to 2 in one second: 0.25 s gives 0.5, 9 s holds the end, and a
    /// looped 1.25 s is 0.25 s into the second lap. Alias leads to Slow, which is Raise stretched
    /// to 4 s, so 1 s is again a quarter. Wobble's values fit a swing of 0.5 s rather than the
    /// written 0.45 s, two whole swings to the clip: 0.125 s is the far point and 1 s is back at
    /// rest.
    /// </summary>
    [Theory]
    [InlineData("Raise", false, 0.25f, 1, 0.5f)]
    [InlineData("Raise", false, 9, 1, 2)]
    [InlineData("Raise", true, 1.25f, 1, 0.5f)]
    [InlineData("Alias", false, 1, 1, 0.5f)]
    [InlineData("Turn", true, 0, 0, -1)]
    [InlineData("Wobble", true, 0.125f, 2, 0)]
    [InlineData("Wobble", false, 1, 1, 0)]
    public void Clips_place_the_bones(string clip, bool loop, float time, float x, float y)
    {
        State.SetAnimation(0, clip, loop);
        State.Update(time);
        AssertHandAt(x, y);

        // No Update follows, so the flip has to show in the very next look at the bone.
        skeleton.FlipX = true;
        AssertHandAt(-x, y);
    }

    /// <summary>A motion's keys move a bone and fade a slot that the clip's own pose leaves alone, on top of that pose.</summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.25f, 1.5f, 0.75f)]
    [InlineData(0.5f, 2, 0.5f)]
    [InlineData(0.75f, 1.5f, 0.75f)]
    [InlineData(1.25f, 1.5f, 0.75f)]
    public void A_motion_adds_its_keys_to_the_pose(float time, float x, float alpha)
    {
        // Drawing needs a skin with a sprite for the slot; the bone's position alone could be read
        // without one.
        var skin = new Skin(skeleton.Rig, "plain");
        skin.Set("grip", "open", Sprite.FromSvg("grip", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10"/></svg>
            """));
        skeleton.SetSkin(skin);
        // The motion goes out in the first half of its 1 s period and returns to its first key in
        // the second, so 0.25 s and 0.75 s both give x 1.5 and alpha 0.75, and 1.25 s gives them
        // again a lap later.
        State.SetAnimation(0, "Reach", loop: true);
        State.Update(time);

        AssertHandAt(x, 1);
        var list = new DrawList();
        list.Begin(Rect.FromCenter(Vector2.Zero, new Vector2(10)), 100, 100, Color.Clear);
        skeleton.Draw(list, Matrix3x2.Identity);
        // Single also checks that the grip, the rig's one slot, is drawn exactly once.
        Assert.Equal(alpha, list.Quads.ToArray().Single().Tint.A, 0.001f);
    }

    [Fact]
    public void A_queued_clip_waits_for_the_lap_and_keeps_the_time_left_over()
    {
        var completed = new List<string>();
        State.Complete += entry => completed.Add(entry.Name);
        State.SetAnimation(0, "Rest", loop: true);
        State.Update(1.5f);
        // Queued at 1.5 s, in the middle of Rest's second lap, which ends at 2 s.
        State.AddAnimation(0, "Raise", loop: false);

        State.Update(0.25f);
        Assert.Equal("Rest", State.GetCurrent(0)!.Name);
        // This reaches 2.5 s: Rest completes at 2 s and Raise takes the 0.5 s left over, which
        // puts the hand halfway up to 2, at 1.
        State.Update(0.75f);
        AssertHandAt(1, 1);

        // The first step carries Raise past its end and the second finds it already there, so a
        // clip that does not loop completes once only.
        State.Update(1);
        State.Update(1);
        Assert.Equal(["Rest", "Rest", "Raise"], completed);
    }

    [Fact]
    public void A_change_in_mid_fade_carries_on_from_where_the_bones_are()
    {
        State.DefaultMix = 1;
        // A mix set for a pair of clips takes precedence over DefaultMix, and zero means no fade
        // at all.
        State.SetMix("Rest", "Turn", 0);
        State.SetAnimation(0, "Rest", loop: true);
        State.Update(0.1f);
        State.SetAnimation(0, "Up", loop: true);
        State.Update(0.5f);
        AssertHandAt(1, 0.5f);

        // The fade starts from the height of 0.5 reached so far, not from the full "up" pose, so
        // half of it later the hand is at 0.25.
        State.SetAnimation(0, "Rest", loop: true);
        State.Update(0.5f);
        AssertHandAt(1, 0.25f);

        // With the pair's mix at zero the new pose holds at once, without an Update.
        State.SetAnimation(0, "Turn", loop: true);
        AssertHandAt(0, -1);
    }

    [Fact]
    public void The_upper_track_adds_to_the_body_and_then_lets_go()
    {
        State.SetAnimation(0, "Up", loop: true);
        // Clench moves the hand by one unit in x on top of track 0's (1, 1), which gives (2, 1).
        State.SetAnimation(1, "Clench", loop: false);
        State.Update(0.25f);
        AssertHandAt(2, 1);
        Assert.Equal("shut", Grip);

        // At 0.75 s the 0.5 s clip is over, so its offset and its attachment both go and track 0
        // shows alone.
        State.Update(0.5f);
        AssertHandAt(1, 1);
        Assert.Equal("open", Grip);
    }

    [Theory]
    [InlineData("Wobble")]
    [InlineData("Reach")]
    [InlineData("Raise")]
    public void Playing_allocates_nothing(string clip)
    {
        var hand = skeleton.FindBone("hand")!;
        State.SetAnimation(0, clip, loop: true);
        // One look before the measuring keeps whatever the first pose has to set up out of the
        // count.
        skeleton.Position(hand);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            // A hundred steps of 0.03 s make 3 s, so every clip here passes its loop point inside
            // the measured part.
            for (var frame = 0; frame < 100; frame++)
            {
                State.Update(0.03f);
                skeleton.Position(hand);
            }
        }));
    }

    [Theory]
    [InlineData("Stand", "tail", "body paw")]
    [InlineData("Tuck", "paw tail", "body")]
    public void Each_piece_draws_the_slots_that_the_pose_puts_in_it_back_to_front(string clip, string back, string front)
    {
        var rig = Rig.Parse("cat", [("cat.json", Pieces)]);
        var skin = new Skin(rig, "plain");
        string[] slots = ["tail", "body", "paw"];
        // Widths of 2, 3 and 4 make each slot's artwork different, which is how Drawn tells the
        // quads apart.
        var sprites = slots.Index().ToDictionary(pair => pair.Item, pair => Sprite.FromSvg(pair.Item, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-5 -5 10 10"><rect x="-5" y="-5" width="{pair.Index + 2}" height="10"/></svg>
            """));
        foreach (var (slot, sprite) in sprites)
            skin.Set(slot, "drawn", sprite);

        var cat = new Skeleton(rig);
        cat.SetSkin(skin);
        cat.State.SetAnimation(0, "Stand", loop: true);
        // Drawing once in the Stand order first means that the clip set next must replace an order
        // already in use.
        Drawn(Skeleton.AllPieces);
        cat.State.SetAnimation(0, clip, loop: true);
        cat.State.Update(0.5f);

        // Pieces are numbered by their place in the rig's list, so "back" is 0 and "front" is 1,
        // and AllPieces gives one after the other.
        Assert.Equal([back, front, $"{back} {front}"], [Drawn(0), Drawn(1), Drawn(Skeleton.AllPieces)]);
        Assert.Equal("", Drawn(2));

        string Drawn(int piece)
        {
            var list = new DrawList();
            list.Begin(Rect.FromCenter(Vector2.Zero, new Vector2(10)), 100, 100, Color.Clear);
            cat.Draw(list, Matrix3x2.Identity, piece);
            // Lists the slots in the order of their quads; Single throws if a quad's artwork
            // belongs to no slot.
            return string.Join(' ', list.Quads.ToArray().Select(quad => sprites.Single(pair => pair.Value.Artwork == quad.Stamp.Artwork).Key));
        }
    }

    /// <summary>
    /// Parse reports what is wrong through Problem instead of throwing. The sound arm file is
    /// parsed alongside, so that the cases naming its hand or grip fail for the bad key or
    /// attachment, and the two aliases that name each other must end in a problem rather than a
    /// loop.
    /// </summary>
    [Theory]
    [InlineData("{ nonsense")]
    [InlineData("""{ "bones": 3 }""")]
    [InlineData("""{ "clips": { "A": { "pose": "missing" } } }""")]
    [InlineData("""{ "clips": { "A": "B", "B": "A" } }""")]
    [InlineData("""{ "clips": { "A": { "keys": [ { "hand": "q3" } ] } } }""")]
    [InlineData("""{ "skins": { "A": { "slots": { "grip/missing": "x" } } } }""")]
    public void A_broken_rig_names_its_file(string json) =>
        Assert.Contains("broken.json", Rig.Parse("arm", [("arm.json", Arm), ("broken.json", json)]).Problem);

    void AssertHandAt(float x, float y) => Assert.True(Vector2.Distance(new(x, y), Hand) < 0.001f, $"The hand is at {Hand}.");
}
