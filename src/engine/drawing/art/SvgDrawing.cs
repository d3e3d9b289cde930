using SkiaSharp;
using Svg.Skia;

namespace Tovarin.Engine.Drawing;

/// <summary>An SVG file under one palette, compiled to a picture when it is first painted.</summary>
sealed class SvgDrawing(string path, SvgFile file, Palette palette) : Artwork
{
    readonly Lazy<SKPicture> picture = new(() => Compile(file.Recoloured(palette)));

    // Kept here as well: every quad asks for it, and the file is seldom still in the cache by then.
    public override Vector2 Size { get; } = file.Size;

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(picture.Value);

    public override void Prepare()
    {
        try
        {
            _ = picture.Value;
        }
        catch (Exception)
        {
            // A broken drawing is reported when it is painted, which meets the same error again.
        }
    }

    public override bool IsPrepared => picture.IsValueCreated;

    public override string ToString() => path;

    static SKPicture Compile(string text)
    {
        using var svg = new SKSvg();
        var source = svg.FromSvg(text) ?? throw new FormatException("It is not an SVG drawing.");

        // Recording it again lets go of the document model, which is many times the picture's size.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(source.CullRect).DrawPicture(source);
        return recorder.EndRecording();
    }
}
