namespace Pawlour.Desktop.Tests;

public sealed class StampAtlasTests
{
    /// <summary>A frame that shows new art waits for it, unless a cover hides that frame: then the art comes in over the next ones.</summary>
    [Theory]
    [InlineData(false, true, false, 250)]
    [InlineData(false, true, true, 4)]
    [InlineData(false, false, false, 4)]
    [InlineData(false, false, true, 4)]
    [InlineData(true, true, true, Timeout.Infinite)]
    [InlineData(true, false, false, Timeout.Infinite)]
    public void A_frame_waits_for_first_seen_art_only_where_it_is_seen(bool mustBeWhole, bool hasNewArtwork, bool isCovered, int waitMs) =>
        Assert.Equal(waitMs, StampAtlas.WaitMs(mustBeWhole, hasNewArtwork, isCovered));
}
