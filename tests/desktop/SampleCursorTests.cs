/*
 * Drains a SampleCursor through TryNext and checks the offset and count of each piece, with
 * looping set from the start or only after the end.
 */
namespace Pawlour.Desktop.Tests;

public sealed class SampleCursorTests
{
    [Theory]
    [InlineData(10, 4, false, "0+4 4+4 8+2")]
    [InlineData(8, 4, false, "0+4 4+4")]
    [InlineData(10, 4, true, "0+4 4+4 8+2 0+4 4+4 8+2 0+4")]
    [InlineData(3, 4, true, "0+3 0+3 0+3 0+3 0+3 0+3 0+3")]
    [InlineData(0, 4, true, "")]
    [InlineData(0, 4, false, "")]
    public void A_streamed_sound_is_given_out_whole_and_in_order_and_a_loop_runs_into_its_start(
        int length, int piece, bool loops, string expected)
    {
        var cursor = new SampleCursor(length, piece) { Loops = loops };

        List<string> pieces = [];
        // A looping cursor over a non-empty sound never runs out, so seven pieces are the cap:
        // length 10 by 4 gives two rounds of three and one more.
        while (pieces.Count < 7 && cursor.TryNext(out var offset, out var count))
            pieces.Add($"{offset}+{count}");

        Assert.Equal(expected, string.Join(' ', pieces));
    }

    [Fact]
    public void A_sound_that_ended_plays_again_from_its_start_once_it_is_told_to_loop()
    {
        var cursor = new SampleCursor(6, 4);
        // Takes 0+4 and 4+2, then stops at the first refusal.
        while (cursor.TryNext(out _, out _))
        {
        }

        cursor.Loops = true;

        Assert.True(cursor.TryNext(out var offset, out var count));
        Assert.Equal((0, 4), (offset, count));
    }
}
