/*
 * Asks for a sprite for each variant, then parses each SVG under content/art and tests its root,
 * its viewBox, its slicing attributes and its references. XML that can't be parsed ends the tests
 * of that drawing only, because the exception is caught inside the loop. Check does the general
 * tests and passes a drawing with data-middle on to CheckHollow, while Numbers turns attributes
 * into lists for the patterns to judge.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Tovarin.Engine.Drawing;

namespace Pawlour.Tools;

/// <summary>Every drawing is a sound SVG with no dangling reference, and every variant has its drawing.</summary>
sealed partial class DrawingCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("sprites", content.Sprites.Count);
        foreach (var variant in content.Variants)
            report.RequireSprite(variant, variant.Drawing);
        foreach (var file in content.Files("content/art", "*.svg"))
        {
            try
            {
                Check(file, content.Read(file), report);
            }
            catch (XmlException error)
            {
                report.Fail(file, error.Message);
            }
        }
    }

    static void Check(string file, string source, CheckReport report)
    {
        var svg = XElement.Parse(source);
        report.Require(svg.Name == "{http://www.w3.org/2000/svg}svg", file, "the root is not an svg element");
        // Exactly four numbers are needed, the last two above zero: "0 0 64 48" passes, but "0 0
        // 64" and "0 0 0 48" fail.
        report.Require(Numbers(svg.Attribute("viewBox")) is [_, _, > 0, > 0], file, "it needs a viewBox with a size");
        if (svg.Attribute("data-slice") is { } slice)
            report.Require(Numbers(slice) is [>= 0, >= 0, >= 0, >= 0], file, "data-slice takes four margins");
        if (svg.Attribute("data-middle") is { } middle)
            CheckHollow(file, source, svg, middle.Value, report);

        var ids = svg.DescendantsAndSelf().Select(element => element.Attribute("id")?.Value).ToHashSet();
        // The raw source is searched, so a reference is found in a style as well as in an
        // attribute; url(#a) and href="#a" both give the id a.
        foreach (var id in References().Matches(source).Select(match => match.Groups[1].Value))
            report.Require(ids.Contains(id), file, $"nothing has the id \"{id}\"");
    }

    // A sliced drawing is drawn without its middle when it says that it is clear, so it must be, under any palette.
    static void CheckHollow(string file, string source, XElement svg, string middle, CheckReport report)
    {
        // Only the first of these tests to fail is reported, so the paint is examined only in a
        // sliced drawing that says "clear" and has no classes.
        if (middle != "clear" || svg.Attribute("data-slice") is null)
            report.Fail(file, "data-middle can only say \"clear\" of a sliced drawing");
        else if (svg.DescendantsAndSelf().Any(element => element.Attribute("class") is not null))
            report.Fail(file, "a drawing with a clear middle takes no palette");
        else if (!Sprite.FromSvg(file, source).IsHollowInPixels)
            report.Fail(file, "it says its middle is clear, but paint lies in it or within a quarter of the border about it");
    }

    /// <summary>
    /// A missing attribute gives an empty list and an unreadable entry gives NaN, which fails every
    /// range, so "8 x 8 8" can't pass as four margins.
    /// </summary>
    static float[] Numbers(XAttribute? attribute) =>
    [
        .. (attribute?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN),
    ];

    [GeneratedRegex("""(?:url\(|href=")#([^)"]+)""")]
    private static partial Regex References();
}
