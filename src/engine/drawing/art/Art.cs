using SkiaSharp;

namespace Tovarin.Engine.Drawing;

/// <summary>The drawings under content/art, by "folder/name".</summary>
public static class Art
{
    static readonly Vector2 Centre = new(0.5f);

    /// <summary>A plain square, one world unit wide, for tinting.</summary>
    public static Sprite White { get; } =
        new("white", new PaintedArtwork(new(Sprite.PixelsPerUnit), canvas => canvas.DrawColor(SKColors.White)), Centre);

    /// <summary>A plain disc, one world unit wide, for tinting.</summary>
    public static Sprite Disc { get; } = new("disc", new PaintedArtwork(new(Sprite.PixelsPerUnit), PaintDisc), Centre);

    /// <summary>Stands in for a drawing that is missing, and draws nothing.</summary>
    public static Sprite Blank { get; } = new("blank", new PaintedArtwork(new(Sprite.PixelsPerUnit), _ => { }), Centre);

    static ArtLibrary Library => Runtime.Current.Service<ArtLibrary>();

    public static Sprite? Find(string name, Palette? palette = null) => Library.Find(name, palette ?? Palette.Empty);

    /// <summary>Like <see cref="Find"/>, but a missing drawing is warned about once and comes back blank.</summary>
    public static Sprite Get(string name, Palette? palette = null) => Find(name, palette) ?? Library.Missing(name);

    /// <summary>The full names of every drawing and variant in a folder and below it, sorted; "" lists all the art.</summary>
    public static IReadOnlyList<string> Names(string folder = "") => Library.Names(folder.Trim('/'));

    /// <summary>
    /// Reads and parses every drawing in these folders before it is first wanted, on any thread, so that the frame that
    /// first shows one, say a cat's face changing, only looks it up. A broken one is left for that frame to report.
    /// </summary>
    public static void ReadAhead(params IEnumerable<string> folders) => ArtLibrary.ReadAhead(folders);

    /// <summary>Why a drawing cannot be shown, or null when it is sound. This paints it, so it is for content checks.</summary>
    public static string? Problem(string name) => Library.Problem(name);

    static void PaintDisc(SKCanvas canvas)
    {
        const float Radius = Sprite.PixelsPerUnit / 2;
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(Radius, Radius, Radius - 1, paint);
    }
}
