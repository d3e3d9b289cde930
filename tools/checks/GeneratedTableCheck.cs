namespace Pawlour.Tools;

/// <summary>The generated tables are what their generators make of today's content.</summary>
sealed class GeneratedTableCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        foreach (var (file, text) in GeneratedTables.From(content))
        {
            var current = File.Exists(Path.Combine(content.Root, file)) && content.Read(file).ReplaceLineEndings("\n") == text;
            report.Require(current, file, "it is out of date or was edited by hand; run ./dev generate");
        }
    }
}
