/*
 * Checks the cat's rig in two ways: by the colours that end up in a rendered picture, and by the
 * bones and clips of a bare skeleton. The picture tests add nodes to the host's scene, step it so
 * that they are laid out and drawn, and then ask ColourAt for the pixel at a bone. xUnit makes a
 * new instance for each test, so each has its own host and warnings, released in Dispose.
 */
using Tovarin.Engine.Hosting;

namespace Pawlour.Tests;

public sealed class CatRigTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Something_can_be_sorted_between_a_cats_body_and_its_head()
    {
        var cat = SkeletonAnimation.Create("Cat", CatPortraits.RigName, "001", loop: "Sit_Idle");
        var arm = new Node("Arm").Scaled(4).Add(new SpriteRenderer { Sprite = Art.White, Color = Color.Black, Order = 1 });
        // The arm has order 1, so raising the head's piece to 2 puts it in front while the body
        // stays behind: the body's pixel turns black and the head's doesn't.
        cat.Piece("1")!.Order = 2;
        host.Scene.Add(cat.Node);
        host.Scene.Add(arm.Node);
        host.Step(2);

        Assert.Equal(Color.Black, ColourAt(cat, "body"));
        Assert.NotEqual(Color.Black, ColourAt(cat, "head"));
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void On_a_canvas_a_cat_is_life_size_and_masked()
    {
        var cat = SkeletonAnimation.AddTo(new RectNode("Cat"), CatPortraits.RigName, "001", loop: "Sit_Idle");
        // The window is smaller than the cat: the body falls inside it, and the head is cut off,
        // so the black backdrop shows where the head would be.
        var window = new RectNode("Window") { SizeDelta = new(100) }.With(new Mask()).Containing(cat.Node);
        var backdrop = new RectNode("Backdrop").Fill().With(new Image { Sprite = Art.White, Color = Color.Black });
        host.Scene.Add(new RectNode("Canvas").With(new Canvas()).Containing(backdrop, window));
        host.Step(2);

        Assert.InRange(cat.WorldBounds.Height, 0.8f, 1.1f);
        Assert.NotEqual(Color.Black, ColourAt(cat, "body"));
        Assert.Equal(Color.Black, ColourAt(cat, "head"));
    }

    [Fact]
    public void The_bone_that_customers_carry_a_cat_by_never_leaves_its_root()
    {
        var cat = new Skeleton(Rig.Load(CatPortraits.RigName));
        foreach (var clip in cat.Rig.Clips.Values)
        {
            // Each clip is sampled at its middle, since a clip that moves the bone may well start
            // and end at rest.
            cat.State.SetAnimation(0, clip.Name, loop: false);
            cat.State.Update(clip.Duration / 2);
            Assert.Equal(Vector2.Zero, cat.Position(cat.FindBone("back body")!));
        }
    }

    [Theory]
    [InlineData("INT_Scratch_Pole")]
    [InlineData("Int_Scratch_Pole")]
    public void A_cat_scratches_its_post_under_either_name_that_the_clip_goes_by(string name)
    {
        var rig = Rig.Load(CatPortraits.RigName);
        var clip = new Skeleton(rig).State.SetAnimation(0, name, loop: true);

        // Equal durations show that both spellings reach the same clip, and the empty warnings
        // that neither counts as unknown.
        Assert.Equal(rig.FindClip("INT_Scratch_Pole")!.Duration, clip.Duration);
        Assert.InRange(clip.Duration, 1, 2);
        Assert.Empty(host.Warnings);
    }

    Color ColourAt(SkeletonAnimation cat, string bone)
    {
        var picture = host.Picture();
        var pixelsPerUnit = picture.Height / Camera.Main.View.Height;
        // Measures from the picture's middle, so the camera must look at the world's origin. With
        // a picture 1000 pixels high and a view of 10 units, a bone at (1, 2) is read 100 pixels
        // across and 200 up from the middle.
        var pixel = picture.Size / 2 + cat.WorldPosition(cat.Skeleton.FindBone(bone)!) * pixelsPerUnit;
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
