/*
 * Reads the sound files into playable scores, keeping what works and listing what does not. The
 * constructor goes in three passes: parse the files, pool their instruments, then build a Score
 * for each sound. Each item goes through Attempt, so a malformed file loses its whole page, but a
 * bad recipe loses only itself.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovarin.Engine.Audio;

/// <summary>Every sound in content/sounds. Each file holds "sounds" by id, and "instruments" that all files share.</summary>
public sealed class SoundBook
{
    /// <summary>
    /// Strict on purpose of checking: an unknown property or an unexpected null becomes a
    /// JsonException, and so a listed problem.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter<Wave>() },
    };

    /// <summary>
    /// The files are read when Bundled is first used, and once only.
    /// </summary>
    static readonly Lazy<SoundBook> LazyBundled =
        new(() => new(Content.Files("sounds", "*.json").ToDictionary(path => path, path => Content.ReadText(path)!)));

    readonly SortedDictionary<string, Score> _scores = new(StringComparer.Ordinal);
    readonly List<string> _problems = [];

    /// <param name="files">Texts by file name.</param>
    public SoundBook(IReadOnlyDictionary<string, string> files)
    {
        List<Page> pages = [];
        foreach (var (name, text) in files)
            Attempt(name, () => pages.Add(JsonSerializer.Deserialize<Page>(text, Options) ?? new()));

        // Complete before any sound is built, since a sound may use an instrument from another
        // file. On a repeated name Add throws, so the first one stays and the second is reported.
        Dictionary<string, Layer[]> instruments = [];
        foreach (var (name, layers) in pages.SelectMany(page => page.Instruments))
            Attempt($"instrument {name}", () => instruments.Add(name, layers));
        foreach (var (id, recipe) in pages.SelectMany(page => page.Sounds))
            Attempt($"sound {id}", () => _scores.Add(id, new(recipe, instruments)));
    }

    public static SoundBook Bundled => LazyBundled.Value;

    public IReadOnlyDictionary<string, Score> Scores => _scores;

    /// <summary>What had to be left out, and why.</summary>
    public IReadOnlyList<string> Problems => _problems;

    void Attempt(string subject, Action read)
    {
        try
        {
            // Runs at once, so the lambdas can fill the constructor's collections; other kinds of
            // exception pass through to the caller.
            read();
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException)
        {
            _problems.Add($"Cannot read {subject}: {error.Message}");
        }
    }

    sealed record Page
    {
        public Dictionary<string, Layer[]> Instruments { get; init; } = [];
        public Dictionary<string, SoundRecipe> Sounds { get; init; } = [];
    }
}
