using SkiaSharp;

namespace Pawlour.Desktop.Tests;

public sealed class SolidRowsTests
{
    /// <summary>
    /// A mask 10 texels wide and 8 high, solid white from column 1 to 8 in rows 1 to 6, but for a notch that leaves row 3
    /// solid only from column 3, and one texel at column 6 of row 5 a step short of solid.
    /// </summary>
    static SKBitmap Mask()
    {
        var bitmap = new SKBitmap(10, 8, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        for (var y = 1; y <= 6; y++)
        {
            for (var x = y == 3 ? 3 : 1; x <= 8; x++)
                bitmap.SetPixel(x, y, SKColors.White);
        }
        bitmap.SetPixel(6, 5, new SKColor(254, 254, 254, 254));
        return bitmap;
    }

    /// <summary>
    /// A span of mask coordinates, given here in texels, is solid only where every texel within a texel of it is, in each
    /// row it crosses: the bilinear fetch reaches half a texel past it, and the coordinates worked out across a quad may
    /// round by a little more.
    /// </summary>
    [Theory]
    [InlineData(4.2f, 2.2f, 4.8f, 2.6f, true)]
    [InlineData(3.2f, 2.2f, 4.8f, 2.6f, false)] // the notch in row 3, a texel to the left
    [InlineData(4.2f, 1.5f, 4.8f, 1.9f, false)] // the clear row above, a texel up
    [InlineData(4.2f, 2.2f, 7.9f, 2.6f, true)]
    [InlineData(4.2f, 2.2f, 8.0f, 2.6f, false)] // the clear column on the right, a texel along
    [InlineData(4.0f, 4.5f, 4.5f, 4.9f, true)]
    [InlineData(4.0f, 4.5f, 5.5f, 4.9f, false)] // the texel short of solid in row 5
    [InlineData(4.0f, 5.2f, 4.5f, 5.9f, true)]
    [InlineData(4.0f, 5.2f, 4.5f, 6.0f, false)] // the clear bottom row
    public void A_span_is_solid_only_where_every_texel_that_filtering_can_reach_is_solid_white(
        float left, float top, float right, float bottom, bool isSolid)
    {
        using var mask = Mask();
        var size = new Vector2(mask.Width, mask.Height);
        Assert.Equal(isSolid, SolidRows.Of(mask)!.Holds(new Vector2(left, top) / size, new Vector2(right, bottom) / size));
    }

    [Fact]
    public void A_mask_with_no_solid_texel_has_no_solid_rows()
    {
        using var faint = new SKBitmap(6, 6, SKColorType.Rgba8888, SKAlphaType.Premul);
        faint.Erase(new SKColor(254, 254, 254, 254));
        Assert.Null(SolidRows.Of(faint));
    }
}
