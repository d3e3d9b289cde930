/*
 * Parses an SVG text once for its size, pivot, nine-slice border and class names, then hands out
 * sprites whose drawings are cached by palette. SpriteOf first narrows the palette to the classes
 * the file uses, so irrelevant entries make no new drawing. The drawing calls Recoloured only when
 * its picture is compiled, and that works on a fresh XML tree made from the kept text.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;

namespace Tovarin.Engine.Drawing;

/// <summary>An SVG file's measurements and classes, and the recoloured drawings made from it.</summary>
sealed class SvgFile
{
    const string StrokeSuffix = "-line";
    const string StopSuffix = "-stop";

    // Keyed by the text itself, so every runtime in the process can share the parsing safely.
    static readonly ConcurrentDictionary<string, SvgFile> Parsed = new();

    readonly string text;
    readonly HashSet<string> classes = [];
    readonly ConcurrentDictionary<Palette, SvgDrawing> drawings = new();

    SvgFile(string text)
    {
        this.text = text;
        var root = XElement.Parse(text);
        // Width and height must be above zero, as the pivot is divided by them; a missing viewBox
        // gives an empty array and fails here too.
        if (Numbers(root, "viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
            throw new FormatException("It needs a viewBox of four numbers.");

        Size = new(width, height);
        // The pivot is the drawing's own origin, turned from y down to y up. A viewBox of "-50 -90
        // 100 100" gives (0.5, 0.1): the origin lies 90 below the top, so 10 above the bottom.
        Pivot = new(-left / width, (top + height) / height);
        Border = Numbers(root, "data-slice") switch
        {
            [] => default,
            [var all] => all,
            [var l, var t, var r, var b] when l + r <= width && t + b <= height => new Insets(l, t, r, b),
            _ => throw new FormatException("Its data-slice must be four numbers that fit inside the viewBox."),
        };
        IsHollow = Border != default && (string?)root.Attribute("data-middle") == "clear";
        // Suffixes are cut off first, so "fur" and "fur-line" both count as "fur", the key that
        // palettes use.
        classes.UnionWith(root.DescendantsAndSelf().SelectMany(ClassesOf).Select(name => Split(name).Key));
    }

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public Insets Border { get; }

    /// <summary>It says that the middle of its nine slices is clear, with <c>data-middle="clear"</c>.</summary>
    public bool IsHollow { get; }

    /// <summary>
    /// Text that fails to parse throws out of GetOrAdd and is not stored, so the next call throws
    /// again.
    /// </summary>
    public static SvgFile Parse(string text) => Parsed.GetOrAdd(text, static text => new SvgFile(text));

    /// <summary>Palettes that agree on this file's own classes share one drawing, and so one place in the atlas.</summary>
    public Sprite SpriteOf(string name, string path, Palette palette) =>
        new(name, drawings.GetOrAdd(palette.Only(classes), used => new SvgDrawing(path, this, used)), Pivot, Border, IsHollow);

    public string Recoloured(Palette palette)
    {
        var root = XElement.Parse(text);
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
        foreach (var element in root.DescendantsAndSelf())
            Recolour(element, palette);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Hiding a fill class hides the whole element, but hiding a "-line" class removes only its
    /// stroke. With class "fur fur-line", setting "fur" to "none" does both, since the two share a
    /// key.
    /// </summary>
    static void Recolour(XElement element, Palette palette)
    {
        var hidden = false;
        foreach (var (key, property) in ClassesOf(element).Select(Split))
        {
            if (palette[key] is not { } value)
                continue;

            if (value == Palette.Hidden)
            {
                hidden |= property == "fill";
                if (property == "stroke")
                    element.SetAttributeValue(property, value);
                continue;
            }

            // A colour, like "show", also reveals an element that the file itself hides with a
            // display attribute.
            element.SetAttributeValue("display", null);
            if (value != Palette.Shown)
                element.SetAttributeValue(property, value);
        }

        // Applied after the loop, so one hidden fill class outweighs others that show the element,
        // whatever their order.
        if (hidden)
            element.SetAttributeValue("display", "none");
    }

    static (string Key, string Property) Split(string className) =>
        className.EndsWith(StrokeSuffix, StringComparison.Ordinal) ? (className[..^StrokeSuffix.Length], "stroke")
        : className.EndsWith(StopSuffix, StringComparison.Ordinal) ? (className[..^StopSuffix.Length], "stop-color")
        : (className, "fill");

    static string[] ClassesOf(XElement element) => Words(element, "class");

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine; a word that is no number throws
    /// FormatException, which the library reports as a broken file.
    /// </summary>
    static float[] Numbers(XElement element, string attribute) =>
        [.. Words(element, attribute).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];

    static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
}
