using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>A string literal in the game's code, with the line that it stands in and where in that line it starts.</summary>
public sealed partial record CodeLiteral(string File, int Line, string Value, string Source, int Column)
{
    /// <summary>Put this in a comment on a line whose literal only looks like the name of some content.</summary>
    const string OptOut = "not content";

    public bool IsInterpolated => Source[Column] == '$';

    public bool IsExempt => Source.Contains(OptOut);

    /// <summary>The code that leads up to the literal on its line.</summary>
    public string Before => Source[..Column];

    /// <summary>The type that the file is named after.</summary>
    public string TypeName => Path.GetFileName(File).Split('.')[0];

    public static IEnumerable<CodeLiteral> Find(string file, string code) =>
        code.Split('\n').SelectMany((source, index) => Tokens().Matches(source)
            .Where(match => match.Groups["value"].Success)
            .Select(match => new CodeLiteral(file, index + 1, match.Groups["value"].Value, source, match.Index)));

    /// <summary>Whether a text could turn out to be a name, taking each of its <c>{holes}</c> for any word.</summary>
    public static bool Fits(string text, string name) => text.Contains('{')
        ? Regex.IsMatch(name, $"^{string.Join(".+", Holes().Split(text).Select(Regex.Escape))}$")
        : text == name;

    public override string ToString() => $"{File}, line {Line}";

    // Comments and characters are matched too, so that a quote inside them starts no literal.
    [GeneratedRegex("""//.*|'(?:\\.|[^'])'|\$"(?<value>(?:\{[^}]*\}|\\.|[^"])*)"|"(?<value>(?:\\.|[^"])*)["]""")]
    private static partial Regex Tokens();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Holes();
}
