using Pawlour.Tools;
using Tovarin.Engine.Drawing;

namespace Pawlour.Tests;

public sealed class BusyCafeTests
{
    /// <summary>
    /// The bench times the tray at its fullest whoever the line happens to hold: on the first filling and on each filling
    /// after the sittings have ended, the greeted customer is offered every free cat but the one in the player's hand. And
    /// it times the same drag wherever the greeted customer stands: the held cat is taken over them and away once a period.
    /// </summary>
    [Fact]
    public void The_busy_cafe_greets_a_customer_who_is_offered_every_free_cat()
    {
        using var cafe = new BusyCafe(new Vector2(540, 960));
        cafe.Fill();
        cafe.Crowd();
        for (var filling = 0; ; filling++)
        {
            var free = cafe.Player.Get<CatManager>().GetAllFreeCats();
            Assert.Equal(free.Count - 1, cafe.Player.CatCards.Count);
            Assert.Equal(Seated, cafe.Player.Get<WorldManager>().GetAllCustomersInWorld().Count(customer => customer.HasPaired));
            Assert.Equal(SwayPeriods, Sway(cafe));
            if (filling == 2)
                break;

            // The pointer sways wherever the held cat is taken, over the greeted customer too.
            cafe.Player.Wait(SittingsEnd);
            cafe.Player.MoveTo(cafe.Greeted!.Node.Position);
            cafe.Refill();
        }
    }

    /// <summary>
    /// On the bench's screen the greeted customer may stand near the middle of the view or not; on wider screens they stand
    /// far from it, and the held cat is taken over them all the same.
    /// </summary>
    [Theory]
    [InlineData(720, 960)]
    [InlineData(960, 540)]
    public void The_held_cat_is_taken_over_the_greeted_customer_wherever_they_stand(int width, int height)
    {
        using var cafe = new BusyCafe(new Vector2(width, height));
        cafe.Fill();
        cafe.Crowd();
        Assert.Equal(SwayPeriods, Sway(cafe));
    }

    /// <summary>
    /// The window draws into one list from frame to frame, and copies what has not changed since the frame before. Through
    /// the bench's sway and every screen opened and closed, each frame must be what a fresh pass draws into a fresh list.
    /// </summary>
    [Fact]
    public void Every_frame_of_the_busy_cafe_is_what_a_fresh_pass_draws()
    {
        using var cafe = new BusyCafe(new Vector2(540, 960));
        cafe.Fill();
        cafe.Crowd();
        var (window, frames, runtime) = (new DrawList(), 0, cafe.Player.Runtime);
        cafe.Player.Stepped += () =>
        {
            runtime.Draw(window);
            var (camera, fresh) = (runtime.Stage.MainCamera, new DrawList());
            fresh.Begin(camera.View, (int)runtime.ScreenSize.X, (int)runtime.ScreenSize.Y, camera.Background);
            new Stage().Draw(fresh, camera);
            frames++;
            Assert.True(window.Quads.SequenceEqual(fresh.Quads), $"In frame {frames} the window draws {window.Quads.Length} quads where a fresh pass draws {fresh.Quads.Length}.");
            Assert.Equal(fresh.HasTextures, window.HasTextures);
        };

        Assert.Equal(SwayPeriods, Sway(cafe));
        cafe.Calm();
        cafe.OpenEveryScreen(_ => { });
    }

    /// <summary>
    /// Sways the held cat as the bench does, and tells how often over so many periods the greeted customer was shown what
    /// a visit with it would pay. The customer is still in view and waiting, and the cat is still held.
    /// </summary>
    static int Sway(BusyCafe cafe)
    {
        var greeted = cafe.Greeted!;
        // A period first, so that the count starts wherever the sway happens to be.
        for (var frame = 0; frame < (SwayPeriods + 1) * FramesPerSway; frame++)
        {
            if (frame == FramesPerSway)
                cafe.PreviewShowings = 0;
            cafe.Sway();
            cafe.Player.Step();
        }

        Assert.True(greeted is { IsSelected: true, CustomerAI.IsWaitingForService: true });
        Assert.True(Camera.Main.View.Contains(greeted.Node.Position + new Vector2(0, 1)), "The greeted customer is out of view.");
        Assert.Single(cafe.Player.FindAll<CatBehaviour>(), cat => cat.IsDragging);
        return cafe.PreviewShowings;
    }

    const int SwayPeriods = 3;
    const int FramesPerSway = (int)(BusyCafe.DragSwaySeconds * Runtime.FramesPerSecond);
    const float SittingsEnd = 300;
    const int Seated = 8;
}
