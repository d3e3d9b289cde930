using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawlour.Tools;

/// <summary>One row of a table. As in the game, a column that is left out reads as empty, zero or false.</summary>
public sealed record Row(string File, int Position, JsonObject Columns)
{
    public string Id => Text("ID");

    public string Text(string column) => TextOf(Columns[column]);

    /// <summary>The entries of a list column, or the one value of a text column, without the empty ones.</summary>
    public IEnumerable<string> Texts(string column) =>
        (Columns[column] is JsonArray list ? list.Select(TextOf) : [Text(column)]).Where(text => text != "");

    /// <summary>The records in a list column, which report their faults at this row.</summary>
    public IEnumerable<Row> Rows(string column) =>
        (Columns[column] as JsonArray ?? []).OfType<JsonObject>().Select(entry => this with { Columns = entry });

    public double Number(string column) =>
        Columns[column]?.GetValueKind() == JsonValueKind.Number ? Columns[column]!.GetValue<double>() : 0;

    public int Int(string column) => (int)Number(column);

    public bool Flag(string column) => Columns[column]?.GetValueKind() == JsonValueKind.True;

    public bool Is<T>(string column, T value) where T : struct, Enum => Int(column) == Convert.ToInt32(value);

    public override string ToString() => $"{File}, row {Position} ({Id})";

    static string TextOf(JsonNode? node) => node?.ToString() ?? "";
}
