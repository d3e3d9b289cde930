using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>A plain string literal in the game's code, with the line that it stands in.</summary>
public sealed partial record CodeLiteral(string File, int Line, string Value, string Source)
{
    /// <summary>The literals of one file. Interpolated ones are left out, as their value is only known at run time.</summary>
    public static IEnumerable<CodeLiteral> Find(string file, string code) =>
        code.Split('\n').SelectMany((source, index) => Tokens().Matches(source)
            .Where(match => match.Groups["plain"].Success)
            .Select(match => new CodeLiteral(file, index + 1, match.Groups["plain"].Value, source)));

    public override string ToString() => $"{File}, line {Line}";

    // Comments and characters are matched too, so that a quote inside them starts no literal.
    [GeneratedRegex("""//.*|'(?:\\.|[^'])'|\$"(?:\{[^}]*\}|\\.|[^"])*"|"(?<plain>(?:\\.|[^"])*)["]""")]
    private static partial Regex Tokens();
}
