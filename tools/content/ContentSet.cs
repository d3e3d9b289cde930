using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawlour.Tools;

/// <summary>The content of one checkout as it lies on disk, read without starting the game.</summary>
public sealed class ContentSet
{
    const string VariantsFile = "variants.json";

    readonly Dictionary<string, IReadOnlyList<Row>> tables = [];
    readonly List<string> unreadable = [];

    public ContentSet(string root)
    {
        Root = root;
        foreach (var file in Files("content/Data", "*.json"))
            tables[Path.GetFileNameWithoutExtension(file)] = ReadTable(file);
        Texts = [.. Files("content/LocalizationData/English", "*.json").SelectMany(ReadTexts)];
        TextKeys = Texts.Select(text => text.Key).ToHashSet();
        Variants = [.. Files("content/art", VariantsFile).SelectMany(ReadVariants)];
        Sprites = Files("content/art", "*.svg").Select(SpriteName).Concat(Variants.Select(variant => variant.Name)).ToHashSet();
    }

    /// <summary>The checkout that this program was built in.</summary>
    public static string Checkout
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Pawlour.slnx")))
                folder = folder.Parent;
            return folder?.FullName ?? Directory.GetCurrentDirectory();
        }
    }

    public string Root { get; }

    /// <summary>Every table by its file name, without folder or extension.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Row>> Tables => tables;

    public IReadOnlyList<TextEntry> Texts { get; }

    public IReadOnlySet<string> TextKeys { get; }

    public IReadOnlyList<SpriteVariant> Variants { get; }

    /// <summary>The names of all drawings and of their recoloured variants.</summary>
    public IReadOnlySet<string> Sprites { get; }

    /// <summary>One line for each JSON file that could not be read, which then counts as empty.</summary>
    public IReadOnlyList<string> Unreadable => unreadable;

    /// <summary>The string literals in the game's code.</summary>
    public IReadOnlyList<CodeLiteral> Literals =>
        field ??= [.. Files("src/game", "*.cs").SelectMany(file => CodeLiteral.Find(file, Read(file)))];

    /// <summary>Every rig by its name.</summary>
    public IReadOnlyDictionary<string, Rig> Rigs => field ??= Files($"content/{Rig.Folder}", "*.json")
        .GroupBy(file => Path.GetFileName(Path.GetDirectoryName(file))!)
        .ToDictionary(files => files.Key, files => Rig.Parse(files.Key, files.Select(file => (file, Read(file)))));

    /// <summary>The rows of a table; none when it is missing.</summary>
    public IReadOnlyList<Row> this[string table] => tables.GetValueOrDefault(table, []);

    public Row? Find(string table, string id) => this[table].FirstOrDefault(row => row.Id == id);

    /// <summary>Every text that is set in some columns of a table, lists taken entry by entry, each with its row.</summary>
    public IEnumerable<(Row Row, string Value)> Values(string table, params string[] columns) =>
        this[table].SelectMany(row => columns.SelectMany(row.Texts).Select(value => (row, value)));

    /// <summary>The matching files anywhere under a folder, sorted, as paths from the root.</summary>
    public IEnumerable<string> Files(string folder, string pattern)
    {
        var path = Path.Combine(Root, folder);
        return (Directory.Exists(path) ? Directory.GetFiles(path, pattern, SearchOption.AllDirectories) : [])
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    public string Read(string file) => File.ReadAllText(Path.Combine(Root, file));

    static string SpriteName(string file) => Path.ChangeExtension(file["content/art/".Length..], null);

    List<Row> ReadTable(string file) => Parse(file, root =>
        root.GetProperty("Items").EnumerateArray().Select((row, index) => new Row(file, index + 1, Columns(row))));

    List<TextEntry> ReadTexts(string file) => Parse(file, root =>
        root.EnumerateObject().Select(text => new TextEntry(file, text.Name, text.Value.GetString() ?? "")));

    List<SpriteVariant> ReadVariants(string file)
    {
        var folder = file["content/art/".Length..^VariantsFile.Length];
        return Parse(file, root => root.EnumerateObject().Select(variant =>
            new SpriteVariant(file, folder + variant.Name, FullName(variant.Value.GetProperty("drawing").GetString() ?? ""))));

        string FullName(string drawing) => drawing.Contains('/') ? drawing : folder + drawing;
    }

    static JsonObject Columns(JsonElement row) =>
        JsonNode.Parse(row.GetRawText(), documentOptions: new() { AllowDuplicateProperties = false })?.AsObject() ?? [];

    List<T> Parse<T>(string file, Func<JsonElement, IEnumerable<T>> read)
    {
        try
        {
            using var document = JsonDocument.Parse(Read(file));
            return [.. read(document.RootElement)];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            unreadable.Add($"{file}: {error.Message}");
            return [];
        }
    }
}
