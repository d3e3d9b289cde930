namespace Pawlour.Tools;

/// <summary>
/// Reads C# only as far as the content check needs: which calls a file makes with which arguments, and where a body that
/// opens at some place ends. Strings, characters and comments are stepped over whole, so that nothing in them counts.
/// </summary>
public static class CodeScanner
{
    /// <summary>Every call in the code, inner calls before the calls that they stand in.</summary>
    public static List<CodeCall> Calls(string code)
    {
        List<CodeCall> calls = [];
        var open = new Stack<Frame>();
        for (var at = 0; at < code.Length;)
        {
            if (Skip(code, at) is var past && past > at)
            {
                at = past;
                continue;
            }

            switch (code[at])
            {
                case '(':
                    open.Push(Callee(code, at));
                    break;
                case '[' or '{':
                    open.Push(new Frame(null, "", "", at));
                    break;
                case ',' when open.Count > 0:
                    open.Peek().EndArgument(code, at);
                    break;
                case ')' or ']' or '}' when open.Count > 0:
                    var frame = open.Pop();
                    frame.EndArgument(code, at);
                    if (frame.Method is { } method)
                        calls.Add(new CodeCall(method, frame.TypeArgument, frame.Receiver, frame.Start, frame.Arguments));
                    break;
            }
            at++;
        }
        return calls;
    }

    /// <summary>
    /// Where the body that follows <paramref name="at"/> ends: a block up to its closing brace, or an arrow's expression, or a
    /// single statement, up to its semicolon.
    /// </summary>
    public static int BodyEnd(string code, int at)
    {
        while (at < code.Length && char.IsWhiteSpace(code[at]))
            at++;
        var isBlock = at < code.Length && code[at] == '{';
        var depth = 0;
        for (; at < code.Length;)
        {
            if (Skip(code, at) is var past && past > at)
            {
                at = past;
                continue;
            }

            switch (code[at])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}':
                    depth--;
                    if (depth == 0 && isBlock)
                        return at + 1;
                    if (depth < 0)
                        return at;
                    break;
                case ';' when depth == 0 && !isBlock:
                    return at + 1;
            }
            at++;
        }
        return code.Length;
    }

    /// <summary>Past the comment, string or character that starts at <paramref name="at"/>; <paramref name="at"/> itself if none does.</summary>
    static int Skip(string code, int at)
    {
        if (At(code, at, "//"))
            return code.IndexOf('\n', at) is var end and >= 0 ? end : code.Length;
        if (At(code, at, "/*"))
            return code.IndexOf("*/", at + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 2 : code.Length;
        if (code[at] == '\'')
            return CharEnd(code, at);

        var quote = at;
        while (quote < code.Length && code[quote] is '$' or '@')
            quote++;
        if (quote >= code.Length || code[quote] != '"')
            return at;

        var prefix = code[at..quote];
        if (At(code, quote, "\"\"\""))
            return code.IndexOf("\"\"\"", quote + 3, StringComparison.Ordinal) is var end and >= 0 ? end + 3 : code.Length;
        return StringEnd(code, quote + 1, verbatim: prefix.Contains('@'), interpolated: prefix.Contains('$'));
    }

    static int CharEnd(string code, int at)
    {
        var end = at + 1;
        if (end < code.Length && code[end] == '\\')
            end++;
        end++;
        return end < code.Length && code[end] == '\'' ? end + 1 : at + 1;
    }

    /// <summary>Past the closing quote of a string whose text starts at <paramref name="at"/>, holes and all.</summary>
    static int StringEnd(string code, int at, bool verbatim, bool interpolated)
    {
        while (at < code.Length)
        {
            var letter = code[at];
            if (letter == '\\' && !verbatim)
                at += 2;
            else if (letter == '"' && verbatim && At(code, at, "\"\""))
                at += 2;
            else if (letter == '"')
                return at + 1;
            else if (letter == '{' && interpolated && !At(code, at, "{{"))
                at = HoleEnd(code, at + 1);
            else if (letter == '{' && interpolated)
                at += 2;
            else
                at++;
        }
        return code.Length;
    }

    /// <summary>Past the closing brace of an interpolated string's hole, which may hold strings of its own.</summary>
    static int HoleEnd(string code, int at)
    {
        for (var depth = 1; at < code.Length;)
        {
            if (Skip(code, at) is var past && past > at)
            {
                at = past;
                continue;
            }
            depth += code[at] switch { '{' or '(' or '[' => 1, '}' or ')' or ']' => -1, _ => 0 };
            at++;
            if (depth == 0)
                return at;
        }
        return code.Length;
    }

    static bool At(string code, int at, string text) => string.CompareOrdinal(code, at, text, 0, text.Length) == 0;

    /// <summary>The call whose argument list opens at <paramref name="bracket"/>: the name before it, a type in angle brackets, and what it is called on.</summary>
    static Frame Callee(string code, int bracket)
    {
        var end = bracket;
        var typeArgument = "";
        if (end > 0 && code[end - 1] == '>')
        {
            var (depth, start) = (0, end - 1);
            for (; start >= 0; start--)
            {
                depth += code[start] switch { '>' => 1, '<' => -1, _ => 0 };
                if (depth == 0)
                    break;
            }
            if (start < 0)
                return new Frame(null, "", "", bracket);
            typeArgument = code[(start + 1)..(end - 1)].Trim();
            end = start;
        }

        var begin = end;
        while (begin > 0 && (char.IsLetterOrDigit(code[begin - 1]) || code[begin - 1] == '_'))
            begin--;
        if (begin == end || char.IsDigit(code[begin]))
            return new Frame(null, "", "", bracket);

        return new Frame(code[begin..end], typeArgument, ReceiverBefore(code, begin), bracket);
    }

    /// <summary>What a call that is named from <paramref name="name"/> on is made on.</summary>
    static string ReceiverBefore(string code, int name)
    {
        if (name == 0 || code[name - 1] != '.')
            return "";

        var end = name - 1;
        var begin = end;
        while (begin > 0 && (char.IsLetterOrDigit(code[begin - 1]) || code[begin - 1] == '_'))
            begin--;
        var isOwnNode = code[begin..end] == CodeCall.OwnNode && (begin == 0 || code[begin - 1] is not ('.' or '_') && !char.IsLetterOrDigit(code[begin - 1]));
        return isOwnNode ? CodeCall.OwnNode : "other";
    }

    /// <summary>A bracket still open: for a call, the arguments read so far.</summary>
    sealed class Frame(string? method, string typeArgument, string receiver, int start)
    {
        int argumentStart = start + 1;

        public string? Method => method;
        public string TypeArgument => typeArgument;
        public string Receiver => receiver;
        public int Start => start;
        public List<CodeArgument> Arguments { get; } = [];

        public void EndArgument(string code, int at)
        {
            if (method == null)
                return;

            var text = code[argumentStart..at];
            var trimmed = text.TrimStart();
            if (trimmed.Length > 0 || Arguments.Count > 0)
                Arguments.Add(new CodeArgument(trimmed.TrimEnd(), argumentStart + text.Length - trimmed.Length));
            argumentStart = at + 1;
        }
    }
}
