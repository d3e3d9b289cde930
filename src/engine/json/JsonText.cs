using System.Globalization;
using System.Text;

namespace Tovarin.Engine.Json;

/// <summary>Reads a JSON string as it is written, without the checks of the reader, which refuse half of a character.</summary>
static class JsonText
{
    /// <param name="quoted">A string value as it stands in valid JSON, quotes and all.</param>
    public static string Unescape(string quoted)
    {
        var inner = quoted.AsSpan(1, quoted.Length - 2);
        var text = new StringBuilder(inner.Length);
        for (var at = 0; at < inner.Length; at++)
        {
            if (inner[at] != '\\')
            {
                text.Append(inner[at]);
                continue;
            }

            var escaped = inner[++at];
            if (escaped == 'u')
            {
                text.Append((char)int.Parse(inner.Slice(at + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
                at += 4;
                continue;
            }

            text.Append(escaped switch
            {
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                _ => escaped,
            });
        }

        return text.ToString();
    }
}
