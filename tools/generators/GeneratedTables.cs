using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pawlour.Tools;

/// <summary>The files that the table generators make.</summary>
static class GeneratedTables
{
    static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Each table's path from the root and its text, one row a line.</summary>
    public static IEnumerable<(string File, string Text)> From(ContentSet content) =>
        Discovery.All<ITableGenerator>().Select(generator =>
        {
            var rows = generator.Rows(content).Select(row => "  " + JsonSerializer.Serialize(row, Options));
            return ($"content/Data/{generator.Table}.json", "{\"Items\":[\n" + string.Join(",\n", rows) + "\n]}\n");
        });
}
