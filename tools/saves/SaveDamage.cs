/*
 * Damages a save in one of six ways, with the kind and each random choice fixed by the seed. The
 * constructor takes the kind from the seed, then cuts the bytes, has Flip change bits in them, or
 * has Edit change the parsed JSON; Flip and Edit note in places what they hit, for ToString to
 * report. The draws come from one Random in a fixed order, so adding or moving a draw changes what
 * a seed yields.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawlour.Tools;

/// <summary>A save after one kind of mishap, with a note of each place that was hit.</summary>
sealed class SaveDamage
{
    const int MostHits = 12;

    static readonly string[] WrongTypes = ["null", "true", "\"seven\"", "7", "1.5", "[]", "{}", "[null]", "[[]]", "[{}]"];
    static readonly string[] WildNumbers = ["-1", "0", "99", "100000", "2147483647", "-2147483648"];
    static readonly string[] WildLongNumbers = ["9223372036854775807", "-9223372036854775808", "3155378975999999999"];

    readonly Random random;
    readonly List<string> places = [];

    public SaveDamage(byte[] save, int seed)
    {
        // Set before the switch, whose arms draw from it. The cast to uint below keeps the
        // remainder within 0 to 5 for a negative seed: -1 becomes 4294967295, which leaves 3, the
        // wrong types.
        random = new Random(seed);
        (Kind, Bytes) = ((uint)seed % 6) switch
        {
            0 => ("cut short", save[..random.Next(save.Length)]),
            1 => ("bytes flipped", Flip(save)),
            2 => ("fields dropped", Edit(save, MostHits, _ => true, _ => null)),
            3 => ("wrong types", Edit(save, 2, _ => true, _ => Any(WrongTypes))),
            4 => ("unknown ids", Edit(save, MostHits, IsText, UnknownId)),
            _ => ("wild numbers", Edit(save, MostHits, node => node.GetValueKind() == JsonValueKind.Number, WildNumber)),
        };
    }

    public string Kind { get; }

    /// <summary>The save as a game from before the seal would have written it.</summary>
    public static byte[] WithoutSeal(byte[] save)
    {
        var text = Encoding.UTF8.GetString(save);
        const string Opening = "{\"SaveDigest\":\"";
        if (!text.StartsWith(Opening, StringComparison.Ordinal))
            throw new ArgumentException("The save is not sealed.", nameof(save));
        // The digest must be the first field, with another after it. The search starts behind the
        // digest's opening quote, and the 2 skips its closing quote and comma:
        // {"SaveDigest":"ab","X":1} becomes {"X":1}.
        return Encoding.UTF8.GetBytes("{" + text[(text.IndexOf("\",", Opening.Length, StringComparison.Ordinal) + 2)..]);
    }

    public byte[] Bytes { get; }

    public override string ToString() => $"{Kind} ({string.Join(", ", places)})";

    static bool IsText(JsonNode node) => node.GetValueKind() == JsonValueKind.String && node.ToString() != "";

    static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        // Nulls are left out, and so is the starting node itself; each node that comes back
        // therefore has a parent, which Edit needs to replace or remove it.
        var children = node is JsonObject record ? record.Select(member => member.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));
    }

    /// <summary>A path without its list positions, which all the entries of a list share.</summary>
    static string FieldOf(JsonNode node) => string.Concat(node.GetPath().Where(letter => !char.IsAsciiDigit(letter)));

    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Serialized because Edit parses the replacement as JSON: CAT_002 can become "CAT_0029",
    /// quotes included.
    /// </summary>
    string UnknownId(JsonNode id) => JsonSerializer.Serialize(Any([$"{id}9", "CAT_999", "FURN_001", "{0}<", ""]));

    /// <summary>
    /// Goes by length: a number written in more than the 11 characters of -2147483648 gets a value
    /// from the long list, a shorter one from the int list.
    /// </summary>
    string WildNumber(JsonNode number) =>
        Any(number.ToString().Length > int.MinValue.ToString().Length ? WildLongNumbers : WildNumbers);

    byte[] Flip(byte[] save)
    {
        // A copy, because PlayedGame hands out the same array each time and a flip in it would
        // spoil later rounds.
        byte[] bytes = [.. save];
        for (var hits = random.Next(1, 4); hits > 0; hits--)
        {
            var place = random.Next(bytes.Length);
            bytes[place] ^= (byte)(1 << random.Next(8));
            places.Add($"byte {place}");
        }

        return bytes;
    }

    /// <param name="replacement">The JSON to put in a value's place; none to drop it.</param>
    byte[] Edit(byte[] save, int mostHits, Func<JsonNode, bool> isTarget, Func<JsonNode, string?> replacement)
    {
        var world = JsonNode.Parse(save)!;
        // The upper bound is exclusive, so there are 1 to mostHits edits. The tree is searched
        // again for each one, as the edit before may have removed or added targets; at least one
        // must be left, since Any cannot choose from an empty list.
        for (var hits = random.Next(1, mostHits + 1); hits > 0; hits--)
        {
            // A field first and then one of its values, or the long lists would take nearly every hit.
            var node = Any([.. Any([.. Descendants(world).Where(isTarget).GroupBy(FieldOf)])]);
            var json = replacement(node);
            // Noted before the edit, because a node that is out of the tree no longer knows its
            // path.
            places.Add($"{node.GetPath()} {json}".TrimEnd());
            if (json is not null)
                node.ReplaceWith(JsonNode.Parse(json));
            else if (node.Parent is JsonObject record)
                record.Remove(node.GetPropertyName());
            else
                node.Parent!.AsArray().Remove(node);
        }

        return Encoding.UTF8.GetBytes(world.ToJsonString());
    }
}
