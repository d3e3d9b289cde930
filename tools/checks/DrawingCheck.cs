using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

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
        report.Require(Numbers(svg.Attribute("viewBox")) is [_, _, > 0, > 0], file, "it needs a viewBox with a size");
        if (svg.Attribute("data-slice") is { } slice)
            report.Require(Numbers(slice) is [>= 0, >= 0, >= 0, >= 0], file, "data-slice takes four margins");

        var ids = svg.DescendantsAndSelf().Select(element => element.Attribute("id")?.Value).ToHashSet();
        foreach (var id in References().Matches(source).Select(match => match.Groups[1].Value))
            report.Require(ids.Contains(id), file, $"nothing has the id \"{id}\"");
    }

    static float[] Numbers(XAttribute? attribute) =>
    [
        .. (attribute?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN),
    ];

    [GeneratedRegex("""(?:url\(|href=")#([^)"]+)""")]
    private static partial Regex References();
}
