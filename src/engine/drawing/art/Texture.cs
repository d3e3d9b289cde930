using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>A grid of texels that can be edited, or drawn into. Texel (0, 0) is at the bottom left.</summary>
public sealed class Texture(int width, int height) : Artwork
{
    const int Channels = 4;

    byte[]? texels;
    DrawList? drawList;

    public int Width => width;
    public int Height => height;
    public override Vector2 Size => new(width, height);

    /// <summary>Goes up whenever there is something new to show.</summary>
    public int Version { get; private set; }

    /// <summary>What was last drawn into the texture, for as long as nobody has needed it as texels.</summary>
    public DrawList? Pending { get; private set; }

    /// <summary>Straight-alpha RGBA bytes, top row first.</summary>
    Span<byte> Texels
    {
        get
        {
            texels ??= new byte[width * height * Channels];
            if (Pending is { } list)
            {
                Pending = null;
                using var bitmap = SkiaPainter.Shared.Paint(list);
                Read(bitmap);
            }
            return texels;
        }
    }

    SKImageInfo Format => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// Null when the bytes are not a picture, or are one with a side longer than <paramref name="largestSide"/>
    /// or more texels than <paramref name="largestArea"/>: its size is read first, so that a small file claiming
    /// a huge picture costs nothing.
    /// </summary>
    public static Texture? FromPng(byte[] bytes, int largestSide = int.MaxValue, long largestArea = long.MaxValue)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > largestSide || codec.Info.Height > largestSide
            || (long)codec.Info.Width * codec.Info.Height > largestArea)
        {
            return null;
        }

        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : FromBitmap(bitmap);
    }

    /// <summary>An editable copy of a sprite, with <paramref name="scale"/> texels to each of its pixels.</summary>
    public static Texture FromSprite(Sprite sprite, float scale = 1)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        using var bitmap = new Stamp(sprite.Artwork, (int)size.X, (int)size.Y).Rasterise(out var problem);
        if (problem is not null)
            Log.Warning(problem);
        return FromBitmap(bitmap);
    }

    public static Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        texture.Read(bitmap);
        return texture;
    }

    /// <summary>Outside the texture everything is clear.</summary>
    public Color GetPixel(int x, int y) =>
        TexelAt(x, y) is [var r, var g, var b, var a] ? Color.FromBytes(r, g, b, a) : Color.Clear;

    /// <summary>Shows after <see cref="Apply"/>. Writes outside the texture are dropped.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (TexelAt(x, y) is { IsEmpty: false } texel)
        {
            texel[0] = Color.ToByte(color.R);
            texel[1] = Color.ToByte(color.G);
            texel[2] = Color.ToByte(color.B);
            texel[3] = Color.ToByte(color.A);
        }
    }

    public void Apply() => Version++;

    /// <summary>Starts a new picture in this texture. The list is only painted once the texture is shown or read.</summary>
    public DrawList BeginDraw(Rect worldView, Color background)
    {
        Pending = drawList ??= new DrawList();
        Pending.Begin(worldView, width, height, background);
        Version++;
        return Pending;
    }

    public Texture Copy()
    {
        var copy = new Texture(width, height);
        Texels.CopyTo(copy.Texels);
        return copy;
    }

    /// <summary>Straight-alpha bytes, top row first.</summary>
    public byte[] ToRgba() => Texels.ToArray();

    /// <summary>Takes on another texture's size and picture.</summary>
    public void Replace(Texture other)
    {
        (width, height, texels, Pending) = (other.Width, other.Height, other.Texels.ToArray(), null);
        Version++;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Format, Texels);

    /// <param name="opaque">Leaves the alpha channel out of the file.</param>
    public byte[] ToPng(bool opaque = false)
    {
        using var image = SKImage.FromPixelCopy(opaque ? Format.WithAlphaType(SKAlphaType.Opaque) : Format, Texels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    internal override void Paint(SKCanvas canvas)
    {
        using var image = ToImage();
        // A photo shown at a fraction of its size would shimmer without the smaller copies.
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    Span<byte> TexelAt(int x, int y) =>
        (uint)x < width && (uint)y < height ? Texels.Slice(((height - 1 - y) * width + x) * Channels, Channels) : default;

    void Read(SKBitmap bitmap)
    {
        var pinned = GCHandle.Alloc(texels ??= new byte[width * height * Channels], GCHandleType.Pinned);
        using var pixels = bitmap.PeekPixels();
        pixels.ReadPixels(Format, pinned.AddrOfPinnedObject(), width * Channels);
        pinned.Free();
    }
}
