using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class KeptScreenTests
{
    /// <summary>
    /// Frames shown on windows of three kinds of driver, the corner pixel read back as each would hand it: one buffer kept
    /// behind the window; two taken in turn; and one whose pixels are blank after each frame, as a window not yet on screen
    /// gives. Only the first is ever taken to be kept, and never on the frame that finds a mark, which still lies in the
    /// corner; the others stop being marked after a few misses.
    /// </summary>
    [Theory]
    [InlineData("kept", true)]
    [InlineData("two in turn", false)]
    [InlineData("blank", false)]
    public void Only_a_window_that_gives_back_both_marks_is_taken_to_be_kept(string driver, bool isKept)
    {
        var screen = new KeptScreen();
        Xna.Color[] buffers = [default, default];
        var (shown, marks, keptFrames, lastMarked) = (0, 0, 0, -1);
        for (var frame = 0; frame < 200; frame++)
        {
            var back = driver == "two in turn" ? shown % 2 : 0;
            var holdsLast = screen.Check(400, 700, () => buffers[back]);
            Assert.False(holdsLast && lastMarked == frame - 1, $"frame {frame} was taken as kept over the mark in its corner");
            if (holdsLast)
                keptFrames++;

            // The frame is painted over the whole corner, then perhaps marked, then shown.
            buffers[back] = Xna.Color.Wheat;
            if (screen.WantsMark)
            {
                buffers[back] = screen.Mark;
                screen.Marked();
                (marks, lastMarked) = (marks + 1, frame);
            }
            shown++;
            if (driver == "blank")
                buffers[back] = default;
        }
        Assert.Equal(isKept, screen.IsKept);
        Assert.Equal(isKept, keptFrames > 150);
        Assert.InRange(marks, 2, 3);
    }

    /// <summary>A window of a new size has new pixels, so it is proved again before a frame is copied onto it in part.</summary>
    [Fact]
    public void A_window_of_a_new_size_is_proved_again()
    {
        var screen = new KeptScreen();
        var pixel = default(Xna.Color);
        List<int> kept = [];
        for (var frame = 0; frame < 100; frame++)
        {
            if (screen.Check(frame < 50 ? 400 : 500, 700, () => pixel))
                kept.Add(frame);
            pixel = Xna.Color.Wheat;
            if (screen.WantsMark)
            {
                pixel = screen.Mark;
                screen.Marked();
            }
        }
        Assert.Contains(kept, frame => frame < 50);
        Assert.Contains(kept, frame => frame > 50);
        Assert.DoesNotContain(kept, frame => frame is >= 50 and < 60);
    }
}
