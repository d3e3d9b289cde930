/*
 * Resolves names under the art folder into sprites, either straight from an SVG file or through
 * entries in a folder's variants file that point at another drawing with a palette. A lookup goes
 * from the sprite cache to Load, which tries the file first and then the variants, and SvgFile
 * builds the sprite. Failures are cached as nulls and their messages kept by name, so a repeated
 * lookup neither reads nor warns again. The instance's dictionaries have no locks; reading ahead
 * touches none of them, only the parse cache that SvgFile shares across threads.
 */
using System.Text.Json;
using System.Xml;

namespace Tovarin.Engine.Drawing;

/// <summary>One runtime's sprites, loaded on demand.</summary>
sealed class ArtLibrary
{
    const string Root = "art/";
    const string Extension = ".svg";
    const string VariantsFile = "variants.json";
    const int LongestVariantChain = 8;

    static readonly JsonSerializerOptions VariantsFormat = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>
    /// Keyed by the whole palette, compared by content; a null value records that the name leads to
    /// no drawing.
    /// </summary>
    readonly Dictionary<(string Name, Palette Palette), Sprite?> sprites = [];
    readonly Dictionary<string, SvgFile?> files = [];
    readonly Dictionary<string, Dictionary<string, Variant>> variants = [];
    readonly Dictionary<string, string> problems = [];

    public Sprite? Find(string name, Palette palette)
    {
        if (!sprites.TryGetValue((name, palette), out var sprite))
            sprites[(name, palette)] = sprite = Load(name, palette);
        return sprite;
    }

    /// <summary>
    /// A broken file has already left its problem under this name, so it is not reported a second
    /// time as missing.
    /// </summary>
    public Sprite Missing(string name)
    {
        if (!problems.ContainsKey(name))
            Warn(name, $"There is no drawing named \"{name}\".");
        return Art.Blank;
    }

    public IReadOnlyList<string> Names(string folder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Content.Files((Root + folder).TrimEnd('/')).Select(path => path[Root.Length..]))
        {
            if (file.EndsWith(Extension, StringComparison.Ordinal))
                names.Add(file[..^Extension.Length]);
            else if (Path.GetFileName(file) == VariantsFile)
                names.UnionWith(VariantsIn(FolderOf(file)).Keys.Select(variant => FolderOf(file) + variant));
        }
        return [.. names];
    }

    public static void ReadAhead(IEnumerable<string> folders)
    {
        foreach (var path in folders.SelectMany(folder => Content.Files((Root + folder.Trim('/')).TrimEnd('/'), "*" + Extension)))
        {
            try
            {
                // The result is dropped because Parse keeps it by its text: a later FileNamed
                // reads the same text and finds it parsed.
                if (Content.ReadText(path) is { } text)
                    SvgFile.Parse(text);
            }
            catch (Exception error) when (error is XmlException or FormatException or IOException)
            {
                // The library warns of it when the drawing is first wanted.
            }
        }
    }

    public string? Problem(string name)
    {
        if (Find(name, Palette.Empty) is not { } sprite)
            return problems.GetValueOrDefault(name, $"There is no drawing named \"{name}\".");

        using var pixels = new Stamp(sprite.Artwork, 8, 8).Rasterise(out var problem);
        return problem;
    }

    /// <summary>
    /// Follows variants until a name has a file. If "cat/tabby" has the drawing "sit", the next try
    /// is "cat/sit", while "dog/sit" is taken as a full name. The limit of 8 tries allows seven
    /// hops and ends a cycle with null.
    /// </summary>
    Sprite? Load(string name, Palette palette)
    {
        var source = name;
        for (var step = 0; step < LongestVariantChain; step++)
        {
            if (FileNamed(source) is { } file)
                return file.SpriteOf(name, Root + source + Extension, palette);

            var folder = FolderOf(source);
            if (!VariantsIn(folder).TryGetValue(source[folder.Length..], out var variant))
                break;

            source = variant.Drawing.Contains('/') ? variant.Drawing : folder + variant.Drawing;
            // The palette gathered so far is laid over the variant's own, so the caller's colours
            // win over those deeper in the chain.
            palette = new Palette(variant.Palette ?? []).Merge(palette);
        }
        return null;
    }

    SvgFile? FileNamed(string name)
    {
        if (files.TryGetValue(name, out var file))
            return file;

        var path = Root + name + Extension;
        try
        {
            file = Content.ReadText(path) is { } text ? SvgFile.Parse(text) : null;
        }
        catch (Exception error) when (error is XmlException or FormatException or IOException)
        {
            Warn(name, $"{path} is broken: {error.Message}");
        }
        // After a failure file is still null, and storing that keeps a broken file from being read
        // again.
        return files[name] = file;
    }

    Dictionary<string, Variant> VariantsIn(string folder)
    {
        if (variants.TryGetValue(folder, out var found))
            return found;

        var path = Root + folder + VariantsFile;
        try
        {
            if (Content.ReadText(path) is { } text)
                found = JsonSerializer.Deserialize<Dictionary<string, Variant>>(text, VariantsFormat);
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Warn(path, $"{path} is broken: {error.Message}");
        }
        return variants[folder] = found ?? [];
    }

    void Warn(string name, string problem)
    {
        problems[name] = problem;
        Log.Warning(problem);
    }

    /// <summary>
    /// Keeps the trailing slash: "cat/face" gives "cat/", and "face" gives "" because LastIndexOf
    /// returns -1.
    /// </summary>
    static string FolderOf(string name) => name[..(name.LastIndexOf('/') + 1)];

    sealed record Variant(string Drawing, Dictionary<string, string>? Palette = null);
}
