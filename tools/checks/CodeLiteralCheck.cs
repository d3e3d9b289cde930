using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>The texts, sprites and rows that the game's code names outright exist.</summary>
sealed partial class CodeLiteralCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        var ids = content.Tables.Values.SelectMany(rows => rows).Select(row => row.Id).ToHashSet();
        var folders = content.Sprites.Select(sprite => sprite.Split('/')[0]).ToHashSet();
        foreach (var literal in content.Literals.Where(literal => !literal.IsInterpolated && !literal.IsExempt))
        {
            var value = literal.Value;
            if (ids.Contains(value))
                continue;
            if (RowId().IsMatch(value))
                report.Fail(literal, $"no table has a row \"{value}\"");
            else if (TextKey().IsMatch(value) && !NotAKey().IsMatch(value))
                report.RequireText(literal, value);
            else if (SpriteName().IsMatch(value) && folders.Contains(value.Split('/')[0]) && !IsStem(value, content))
                report.RequireSprite(literal, value);
        }
    }

    // Code may hold a folder or the start of a name and add the rest, which a tour then proves.
    static bool IsStem(string value, ContentSet content) =>
        content.Sprites.Any(sprite => sprite.StartsWith(value + "/", StringComparison.Ordinal));

    [GeneratedRegex(@"^(CAT|FURN|STATION|BOOST|VIP)_\d+$")]
    private static partial Regex RowId();

    [GeneratedRegex("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$")]
    private static partial Regex TextKey();

    // Gift prefixes, achievement ids and the tags of rewarded videos.
    [GeneratedRegex("^(I|BASK|CLM)_|_TAG$")]
    private static partial Regex NotAKey();

    [GeneratedRegex(@"^[\w-]+(/[\w-]+)+(?<![_-])$")]
    private static partial Regex SpriteName();
}
