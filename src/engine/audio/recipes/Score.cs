/*
 * Turns a recipe into a flat list of timed notes. The constructor finds each part's layers and
 * passes them to Add, which splits the text into words, opens phrases and moves a beat counter
 * along to give each key its time, level and pitch. Whatever cannot be resolved throws a
 * FormatException, so no half-built score gets out.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovarin.Engine.Audio;

/// <summary>A recipe worked out into single notes, each with its moment, pitch and weight.</summary>
public sealed partial class Score
{
    const float ConcertA = 440;
    const int ConcertAKey = 57;
    const int KeysPerOctave = 12;
    const string KeyNames = "C D EF G A B";
    const int DeepestPhrase = 8;
    const float LoosestTiming = 0.012f;
    const float LoosestTouch = 0.2f;

    /// <summary>The echo is given this long to die away.</summary>
    const float RoomTail = 0.3f;

    readonly List<Note> _notes = [];
    /// <summary>
    /// Starts from a fixed state and is drawn on in note order, so a recipe strays alike each time
    /// it is built.
    /// </summary>
    readonly Noise _hand = new();

    /// <exception cref="FormatException">The recipe names something that does not exist, or its notes make no sense.</exception>
    public Score(SoundRecipe recipe, IReadOnlyDictionary<string, Layer[]> instruments)
    {
        // Set first, as Add and Seconds read the tempo, swing and phrases from it.
        Recipe = recipe;
        foreach (var part in recipe.Parts)
        {
            var layers = part.Instrument is null ? part.Layers : instruments.GetValueOrDefault(part.Instrument);
            Add(part, layers is [_, ..] ? layers : throw new FormatException($"There is no instrument \"{part.Instrument}\"."));
        }

        if (_notes.Count == 0)
            throw new FormatException("It has no notes.");
        Length = IsLoop
            ? Seconds(recipe.Loop)
            : _notes.Max(note => note.Time + note.Tone.Length) + (recipe.Room > 0 ? RoomTail : 0);
    }

    public SoundRecipe Recipe { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool IsLoop => Recipe.Loop > 0;

    internal IReadOnlyList<Note> Notes => _notes;

    /// <summary>
    /// A chord captures "key" once for each of its notes; a rest captures none, so it only moves
    /// the beat on.
    /// </summary>
    [GeneratedRegex(@"^(\.|(?<key>x|[A-G][#b]?\d)(\+(?<key>[A-G][#b]?\d))*)(:(?<steps>[\d.]+))?(\*(?<touch>[\d.]+))?$")]
    private static partial Regex Word { get; }

    void Add(Part part, Layer[] layers)
    {
        var beat = part.At;
        foreach (var text in Words(part.Notes, depth: 0))
        {
            var word = Word.Match(text) is { Success: true } match
                ? match
                : throw new FormatException($"\"{text}\" is not a note.");
            var beats = part.Step * NumberOrOne(word.Groups["steps"]);
            // One stray shifts the whole word, and the clamp keeps an early note from starting
            // before the sound does.
            var time = MathF.Max(0, Seconds(Swung(beat)) + Stray(LoosestTiming));
            foreach (Capture key in word.Groups["key"].Captures)
            {
                var level = part.Level * NumberOrOne(word.Groups["touch"]) * (1 + Stray(LoosestTouch));
                _notes.Add(new(new(layers, Frequency(key.Value), Seconds(beats)), time, level, part.Pan));
                time += part.Strum;
            }

            // Counted without swing or stray, so neither adds up from word to word.
            beat += beats;
        }

        if (IsLoop && beat > Recipe.Loop)
            throw new FormatException($"The {part.Instrument} plays for {beat} beats, in a loop of {Recipe.Loop}.");
    }

    /// <summary>
    /// The depth limit is what ends a phrase that plays itself: phrases may nest eight deep.
    /// </summary>
    IEnumerable<string> Words(string notes, int depth) => notes
        .Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)
        .SelectMany(word => word[0] != '@' ? [word]
            : depth < DeepestPhrase && Recipe.Phrases.TryGetValue(word[1..], out var phrase) ? Words(phrase, depth + 1)
            : throw new FormatException($"The phrase {word} is missing, or plays itself."));

    float Seconds(float beats) => beats * 60 / Recipe.Tempo;

    /// <summary>
    /// With a swing of 0.1, beat 0.5 moves to 0.6 while whole beats stay put.
    /// </summary>
    float Swung(float beat) => beat + Recipe.Swing * Maths.PingPong(beat * 2, 1);

    float Stray(float most) => _hand.Next() * most * Recipe.Looseness;

    static float NumberOrOne(Group group) => group.Success ? float.Parse(group.Value, CultureInfo.InvariantCulture) : 1;

    static float Frequency(string name)
    {
        if (name == "x")
            return ConcertA;

        // The gaps in KeyNames are the black keys, so a letter's index is its semitone. A4 gives 9
        // + 48 = 57, hence 440 Hz; C5 gives 60, three semitones higher, about 523 Hz.
        var key = KeyNames.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + (name[^1] - '0') * KeysPerOctave;
        return ConcertA * float.Exp2((float)(key - ConcertAKey) / KeysPerOctave);
    }

    internal readonly record struct Note(Tone Tone, float Time, float Level, float Pan);
}
