/*
 * Turns text into positioned glyphs with HarfBuzz and glyph ids into drawable shapes with Skia.
 * The static Shape cuts a text into runs that share a font, and ShapeRun appends each run's
 * glyphs, in ems, to the caller's list in text order. Every ShapedGlyph carries its Font, because
 * an id means something only within that font; the instance Shape later takes the id and traces
 * its outline on first use.
 */
using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tovarin.Engine.Drawing;

/// <summary>A typeface that shapes text and hands out glyphs. Fonts never change, so the whole process shares them.</summary>
sealed class Font
{
    /// <summary>The size, in pixels, at which glyph shapes are taken.</summary>
    public const float EmSize = 64;

    const string Family = "Quicksand";
    /// <summary>
    /// HarfBuzz reports whole units, this many to an em, so an advance of 1024 becomes 0.5 em.
    /// </summary>
    const int ShapingScale = 2048;
    const float OutlineStep = 1;

    // A caret must be able to stand between any two letters.
    static readonly Feature[] NoLigatures = [Feature.Parse("-liga")];
    static readonly ConcurrentDictionary<string, Font> Fallbacks = new();
    static readonly ConcurrentDictionary<int, Font> ByCharacter = new();
    static readonly Font Main = new(
        SKFontManager.Default.MatchFamily(Family, SKFontStyle.Bold) ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold));

    /// <summary>
    /// Held while the shared buffer, shaper or outline font is used to shape or trace.
    /// </summary>
    readonly Lock gate = new();
    readonly SKFont outlines;
    readonly HarfBuzzSharp.Font shaper;
    readonly HarfBuzzSharp.Buffer buffer = new();
    /// <summary>
    /// The outline is in whole steps, rounded up: 0.05 em is 3.2 pixels, so its key is 4. Null is
    /// kept too, so a blank glyph is not traced again.
    /// </summary>
    readonly ConcurrentDictionary<(ushort Id, int Outline), Glyph?> glyphs = new();

    Font(SKTypeface typeface)
    {
        outlines = new SKFont(typeface, EmSize) { Hinting = SKFontHinting.None };
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(ShapingScale, ShapingScale);
        shaper.SetFunctionsOpenType();
    }

    /// <summary>Shapes a text from left to right, borrowing letters that the game's font lacks from installed ones.</summary>
    public static void Shape(string text, List<ShapedGlyph> shaped)
    {
        var font = Main;
        var start = 0;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var next = rune.IsAscii ? Main : ByCharacter.GetOrAdd(rune.Value, Covering);
            if (next != font)
            {
                // The run ends before this character. If the very first one needs another font,
                // the run is empty and ShapeRun skips it.
                font.ShapeRun(text, start, index, shaped);
                (font, start) = (next, index);
            }
            // Counts UTF-16 units, as ShapeRun does, so a surrogate pair moves this by 2.
            index += rune.Utf16SequenceLength;
        }
        font.ShapeRun(text, start, text.Length, shaped);
    }

    /// <summary>A glyph with an outline of some fraction of an em; null when it has no ink.</summary>
    public Glyph? Shape(ushort id, float outline) => glyphs.GetOrAdd(
        (id, (int)MathF.Ceiling(outline * EmSize / OutlineStep)), static (key, font) => font.Trace(key.Id, key.Outline), this);

    static Font Covering(int character)
    {
        // Control characters stay with the main font, so a line break starts no search for a
        // substitute.
        if (Main.shaper.TryGetGlyph(character, out _) || Rune.IsControl(new Rune(character)))
            return Main;

        var typeface = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, null, character);
        // Characters found in the same family share one Font, so neighbours among them are shaped
        // as one run.
        return typeface is null ? Main : Fallbacks.GetOrAdd(typeface.FamilyName, _ => new Font(typeface));
    }

    Glyph? Trace(ushort id, int outline)
    {
        lock (gate)
            return outlines.GetGlyphPath(id) is { IsEmpty: false } path ? new Glyph(path, outline * OutlineStep) : null;
    }

    void ShapeRun(string text, int start, int end, List<ShapedGlyph> shaped)
    {
        if (end == start)
            return;

        lock (gate)
        {
            buffer.ClearContents();
            buffer.AddUtf16(text, start, end - start);
            // Clearing the buffer also resets its direction, and the guess below fills in only
            // what is unset, so this belongs between them.
            buffer.Direction = Direction.LeftToRight;
            buffer.GuessSegmentProperties();
            shaper.Shape(buffer, NoLigatures);

            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            for (var i = 0; i < infos.Length; i++)
            {
                var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / ShapingScale;
                var advance = (float)positions[i].XAdvance / ShapingScale;
                // After shaping, Codepoint holds a glyph id, and Cluster an index into the whole
                // text rather than the run, which TextLines uses to look up characters.
                shaped.Add(new ShapedGlyph(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset));
            }
        }
    }
}
