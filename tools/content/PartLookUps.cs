using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>
/// Finds every name in the game's code that reaches a look-up of a part, however the code passes it there: outright, as in
/// <c>Node.Child("Title")</c>, or by a search that lets a helper skip a part that is not there, as in
/// <c>Node.FindDeep(part) is { } label</c> or <c>Node.Find("Tail") is RectNode tail</c>; through helpers of the file or protected ones of a base class, as in
/// <c>OnClick("CloseButton", Close)</c>, however deep they hand it on; from a list of names that a loop looks up in turn;
/// and from the keys that the file's own methods set in tables, where a loop over the tables' pairs looks each key up.
/// </summary>
public static partial class PartLookUps
{
    // A part that the code searches for and does without when it is missing must still be in some layout, or it is a name
    // that was changed on one side only and leaves its text or button silently undone.
    static readonly string[] LookUps = ["Child", "FindDeep"];

    // Find is followed on the component's own node only: the art library's and the scenes' look-ups share its name.
    const string OwnFind = "Find";
    const string List = "a list of names";
    const string Table = "a table of names";

    public static List<PartLookUp> Find(ContentSet content)
    {
        var files = content.Files("src/game", "*.cs").Select(file => new Source(file, content.Read(file))).ToList();
        var helpers = FindHelpers(files);
        var literals = content.Literals.ToDictionary(literal => (literal.File, literal.Line, literal.Column));
        List<PartLookUp> found = [];
        foreach (var file in files)
        {
            foreach (var call in file.Calls)
            {
                foreach (var (index, reach) in Reaches(file, call, helpers))
                    Add(file, call.Arguments[index], reach);
            }

            foreach (Match loop in NameList().Matches(file.Code))
            {
                var (name, items, end) = (loop.Groups["name"].Value, loop.Groups["items"], CodeScanner.BodyEnd(file.Code, loop.Index + loop.Length));
                foreach (var reach in ReachesOf(name, file, file.Calls.Where(call => call.Start > loop.Index && call.Start < end), helpers))
                {
                    foreach (Match item in Literal().Matches(items.Value))
                        Add(file, new CodeArgument(item.Value, items.Index + item.Index), reach with { Via = List });
                }
            }

            foreach (Match loop in TableLoop().Matches(file.Code))
            {
                var (name, end) = (loop.Groups["name"].Value, CodeScanner.BodyEnd(file.Code, loop.Index + loop.Length));
                foreach (var reach in ReachesOf(name, file, file.Calls.Where(call => call.Start > loop.Index && call.Start < end), helpers))
                {
                    foreach (var key in KeysOf(file, loop.Groups["source"].Value))
                        Add(file, key, reach with { Via = Table });
                }
            }
        }
        return [.. found.OrderBy(lookUp => lookUp.Name.File, StringComparer.Ordinal).ThenBy(lookUp => lookUp.Name.Line).ThenBy(lookUp => lookUp.Name.Column)];

        void Add(Source file, CodeArgument argument, PartReach reach)
        {
            var (line, column) = file.Place(argument.Start);
            // A member's own name, as in nameof(Title), names the part as surely as a literal does.
            var literal = NameOf().Match(argument.Text) is { Success: true } nameOf
                ? new CodeLiteral(file.Path, line, nameOf.Groups["name"].Value, file.Line(line), column)
                : Literal().Match(argument.Text) is { Success: true, Index: 0 } whole && whole.Length == argument.Text.Length
                    ? literals.GetValueOrDefault((file.Path, line, column))
                    : null;
            if (literal != null)
                found.Add(new PartLookUp(literal, reach.PathOf(literal.Value), reach.Type, reach.IsOwn, reach.Via));
        }
    }

    /// <summary>
    /// The keys that the file's own methods named in a loop's source put in the tables they make, as in
    /// <c>["GiveXPButton"] = Give</c> or <c>table[$"Introduce{number}"] = Introduce</c>.
    /// </summary>
    static IEnumerable<CodeArgument> KeysOf(Source file, string source)
    {
        foreach (Match method in CalledMethod().Matches(source))
        {
            foreach (Match declaration in AnyDeclaration().Matches(file.Code))
            {
                if (declaration.Groups["name"].Value != method.Groups["name"].Value)
                    continue;

                // The body starts at its brace, or after the arrow.
                var start = declaration.Index + declaration.Length - (declaration.Value.EndsWith('{') ? 1 : 0);
                var body = file.Code[start..CodeScanner.BodyEnd(file.Code, start)];
                foreach (Match key in TableKey().Matches(body))
                    yield return new CodeArgument(key.Groups["key"].Value, start + key.Groups["key"].Index);
            }
        }
    }

    /// <summary>
    /// The helpers, found again and again until none is new, as one helper may hand its parameter to another that comes
    /// later in the file or in another file.
    /// </summary>
    static List<LookUpHelper> FindHelpers(List<Source> files)
    {
        var declarations = files.SelectMany(file => Declaration().Matches(file.Code).Select(match => (file, match))).ToList();
        HashSet<LookUpHelper> helpers = [];
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (file, match) in declarations)
            {
                var end = CodeScanner.BodyEnd(file.Code, match.Index + match.Length);
                var calls = file.Calls.Where(call => call.Start > match.Index + match.Length && call.Start < end).ToList();
                foreach (var (parameter, index) in StringParameters(match.Groups["parameters"].Value))
                {
                    foreach (var reach in ReachesOf(parameter, file, calls, [.. helpers]))
                    {
                        var isShared = match.Groups["modifiers"].Value.Contains("protected", StringComparison.Ordinal);
                        grew |= helpers.Add(new LookUpHelper(file.Path, match.Groups["name"].Value, isShared, index, reach with { Via = null }));
                    }
                }
            }
        }
        return [.. helpers];
    }

    /// <summary>Where a variable ends up looked up, by the calls that hand it on, itself or inside an interpolated string.</summary>
    static IEnumerable<PartReach> ReachesOf(string variable, Source file, IEnumerable<CodeCall> calls, List<LookUpHelper> helpers)
    {
        foreach (var call in calls)
        {
            foreach (var (index, reach) in Reaches(file, call, helpers))
            {
                var text = call.Arguments[index].Text;
                if (text == variable)
                    yield return reach;
                else if (Interpolated().Match(text) is { Success: true } interpolated && interpolated.Groups["hole"].Value == variable)
                    yield return reach with { Path = reach.PathOf(interpolated.Groups["before"].Value + PartReach.Hole + interpolated.Groups["after"].Value) };
            }
        }
    }

    /// <summary>Which of a call's arguments reach a look-up, and how: a look-up's path, or a helper's parameter.</summary>
    static IEnumerable<(int Index, PartReach Reach)> Reaches(Source file, CodeCall call, List<LookUpHelper> helpers)
    {
        if ((LookUps.Contains(call.Method) || call.Method == OwnFind && call.IsOnOwnNode) && call.Arguments.Count > 0)
            yield return (0, new PartReach(PartReach.Hole, call.TypeArgument, call.IsOnOwnNode, null));
        if (!call.IsOnItself)
            yield break;

        // A method of the file's own comes before a base class's of the same name.
        var isLocal = file.Declares(call.Method);
        foreach (var helper in helpers)
        {
            if (helper.Method == call.Method && (isLocal ? helper.File == file.Path : helper.IsShared) && helper.Index < call.Arguments.Count)
                yield return (helper.Index, helper.Reach with { Via = helper.Method });
        }
    }

    static IEnumerable<(string Name, int Index)> StringParameters(string parameters)
    {
        var (depth, start, index) = (0, 0, 0);
        for (var at = 0; at <= parameters.Length; at++)
        {
            if (at < parameters.Length)
            {
                depth += parameters[at] switch { '<' or '(' or '[' => 1, '>' or ')' or ']' => -1, _ => 0 };
                if (parameters[at] != ',' || depth > 0)
                    continue;
            }

            if (Parameter().Match(parameters[start..at].Trim()) is { Success: true } parameter && parameter.Groups["type"].Value is "string" or "string?")
                yield return (parameter.Groups["name"].Value, index);
            (start, index) = (at + 1, index + 1);
        }
    }

    /// <summary>A file of the game's code, with the calls that it makes.</summary>
    sealed class Source(string path, string code)
    {
        readonly int[] lineStarts = [0, .. code.Select((letter, at) => (letter, at)).Where(pair => pair.letter == '\n').Select(pair => pair.at + 1)];

        public string Path => path;
        public string Code => code;
        public List<CodeCall> Calls { get; } = CodeScanner.Calls(code);

        HashSet<string> Declared => field ??= [.. AnyDeclaration().Matches(code).Select(match => match.Groups["name"].Value)];

        public bool Declares(string method) => Declared.Contains(method);

        /// <summary>The text of a line, counted from 1.</summary>
        public string Line(int line) => code[lineStarts[line - 1]..(line < lineStarts.Length ? lineStarts[line] - 1 : code.Length)];

        /// <summary>The line, from 1, and the column in it, from 0, of a place in the file.</summary>
        public (int Line, int Column) Place(int at)
        {
            var line = Array.BinarySearch(lineStarts, at);
            line = line >= 0 ? line : ~line - 1;
            return (line + 1, at - lineStarts[line]);
        }
    }

    // A method or local function that takes a string, on a line of its own, up to its parameters' closing bracket.
    [GeneratedRegex(@"(?m)^[ \t]*(?<modifiers>(?:(?:public|protected|private|internal|static|override|virtual|sealed|new|unsafe)\s+)*)[\w.]+(?:<[^<>()]*>)?(?:\[\])?\??[ \t]+(?<name>\w+)\((?<parameters>[^()]*\bstring\??\s+\w+[^()]*)\)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"(?m)^[ \t]*(?:(?:public|protected|private|internal|static|override|virtual|sealed|new|unsafe|async)\s+)*[\w.]+(?:<[^<>()]*>)?(?:\[\])?\??[ \t]+(?<name>\w+)\([^()]*\)\s*(?:=>|\{|$)")]
    private static partial Regex AnyDeclaration();

    [GeneratedRegex(@"^(?:(?:this|params|ref|in|out|scoped)\s+)*(?<type>[\w.?]+(?:<.*>)?(?:\[\])?\??)\s+(?<name>\w+)(?:\s*=.*)?$")]
    private static partial Regex Parameter();

    [GeneratedRegex(@"\$?""(?:\\.|[^""\\])*""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"^nameof\((?:[\w.]+\.)?(?<name>\w+)\)$")]
    private static partial Regex NameOf();

    // A name put inside a path, as in $"{name}/BackButton".
    [GeneratedRegex("""^\$"(?<before>[^{}"]*)\{(?<hole>\w+)\}(?<after>[^{}"]*)"$""")]
    private static partial Regex Interpolated();

    [GeneratedRegex(@"foreach\s*\(\s*var\s+(?<name>\w+)\s+in\s+\((?:string\[\]|ReadOnlySpan<string>)\)\s*\[(?<items>[^\]]*)\]\s*\)")]
    private static partial Regex NameList();

    // A loop over the pairs of tables, as in foreach (var (name, command) in Commands().Concat(Checks())).
    [GeneratedRegex(@"foreach\s*\(\s*var\s+\(\s*(?<name>\w+)\s*,\s*\w+\s*\)\s+in\s+(?<source>[^;{}]*?)\)\s*$", RegexOptions.Multiline)]
    private static partial Regex TableLoop();

    [GeneratedRegex(@"(?<name>\w+)\(\)")]
    private static partial Regex CalledMethod();

    // A key set in a table, as an entry of its initialiser or by its indexer, but not a key looked up in a comparison.
    [GeneratedRegex(@"\[\s*(?<key>\$?""(?:\\.|[^""\\])*"")\s*\]\s*=(?![=>])")]
    private static partial Regex TableKey();
}
