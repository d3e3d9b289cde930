/*
 * Checks the customer rig's clips by where they put the cat's bone, so that the cat does not jump
 * during a visit. One test compares the end of each clip with the start of the next, the other
 * compares opening clips with the spot where the cat waits. Both sample poses through CatIn.
 */
namespace Pawlour.Tests;

public sealed class CustomerRigTests : IDisposable
{
    const float Pixel = 1f / Sprite.PixelsPerUnit;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Stand_Pick_Up Stand_Hold Stand_Hold_Hug Stand_Hold_Hug_Snobby Stand_Hold_Sleep Stand_Hold_Walk Stand_Hold_Set_Down")]
    [InlineData("Stand_Hold_Set_Down Stand_Pick_Up")]
    [InlineData("Idle Stand_Pat_Pre Stand_Pat Stand_Pat_2 Stand_Pat_Post Idle")]
    [InlineData("Floor_Sit_Look_Down Floor_Hold_Pick_Up Floor_Hold Floor_Hold_Hug Floor_Hold_Sleep Floor_Hold_Set_Down")]
    [InlineData("Chair_Sit_Look_Down Chair_Hold_Pick_Up Chair_Hold Chair_Hold_Hug Chair_Hold_Set_Down")]
    public void Each_clip_of_a_visit_takes_the_cat_over_where_the_last_one_left_it(string visit)
    {
        var clips = visit.Split(' ');
        // Zip pairs neighbours, so "A B C" checks A to B and B to C, each within five pixels.
        foreach (var (last, next) in clips.Zip(clips.Skip(1)))
            Assert.True(Vector2.Distance(CatIn(last, progress: 1), CatIn(next, progress: 0)) < 5 * Pixel, $"{last} to {next}");
    }

    [Theory]
    [InlineData("Pair_Success", 0.8f)]
    [InlineData("Stand_Pat_Pre", 0.783f)]
    [InlineData("Stand_Pick_Up", 0.38f)]
    [InlineData("Floor_Hold_Pick_Up", 0.75f)]
    [InlineData("Chair_Hold_Pick_Up", 0)]
    public void An_opening_clip_finds_the_cat_where_it_was_sent_to_wait(string clip, float ahead) =>
        Assert.InRange(Vector2.Distance(new Vector2(-ahead, 0), CatIn(clip, progress: 0)), 0, Pixel);

    static Vector2 CatIn(string clip, float progress)
    {
        // A new skeleton for each sample keeps an earlier clip from affecting the pose. Progress
        // is a share of the clip's duration, and looping is off so that 1 means its end, not its
        // start again.
        var skeleton = new Skeleton(Rig.Load(CustomerRig.Name));
        skeleton.State.Update(skeleton.State.SetAnimation(0, clip, loop: false).Duration * progress);
        return skeleton.Position(skeleton.FindBone(CustomerRig.CatBone)!);
    }
}
