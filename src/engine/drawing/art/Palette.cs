/*
 * Holds class-to-value entries and compares by content, so that equal palettes built separately
 * find the same cached sprite or drawing. Each change builds a new palette through the
 * constructor, which settles duplicates and computes the hash once. That hash stays valid as a
 * dictionary key only because the entries are not altered afterwards.
 */
namespace Tovarin.Engine.Drawing;

/// <summary>Recolours a drawing: maps its classes to a colour, to "none" (hidden) or to "show". Immutable.</summary>
public sealed class Palette : IEquatable<Palette>
{
    public const string Hidden = "none";
    public const string Shown = "show";

    readonly Dictionary<string, string> entries = [];
    readonly int hash;

    /// <summary>Where a class is named twice, the later value wins.</summary>
    public Palette(IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (name, value) in entries)
            this.entries[name] = value;
        // Runs over the settled entries, so a value that was overwritten leaves no trace in the
        // hash. XOR makes the order irrelevant, as Equals does.
        foreach (var (name, value) in this.entries)
            hash ^= HashCode.Combine(name, value);
    }

    public static Palette Empty { get; } = new([]);

    public IReadOnlyDictionary<string, string> Entries => entries;

    /// <summary>
    /// Null means the palette says nothing of the class, and recolouring then leaves the element as
    /// drawn.
    /// </summary>
    public string? this[string className] => entries.GetValueOrDefault(className);

    public Palette With(string className, string value) => new(entries.Append(new(className, value)));

    public Palette With(string className, Color color) =>
        With(className, color.A < 1 ? $"{color.ToHex()}{Color.ToByte(color.A):x2}" : color.ToHex());

    public Palette Show(string className) => With(className, Shown);

    public Palette Hide(string className) => With(className, Hidden);

    /// <summary>This palette with <paramref name="other"/> laid over it.</summary>
    public Palette Merge(Palette? other) =>
        other is null || other.entries.Count == 0 ? this : entries.Count == 0 ? other : new(entries.Concat(other.entries));

    internal Palette Only(IReadOnlySet<string> classNames) => new(entries.Where(entry => classNames.Contains(entry.Key)));

    public bool Equals(Palette? other)
    {
        if (ReferenceEquals(this, other))
            return true;
        if (other is null || other.hash != hash || other.entries.Count != entries.Count)
            return false;

        // With equal counts, finding each of these entries in the other proves both sets the same;
        // a class absent there reads as null and fails.
        foreach (var (name, value) in entries)
        {
            if (other[name] != value)
                return false;
        }
        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as Palette);

    public override int GetHashCode() => hash;

    public static bool operator ==(Palette? a, Palette? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(Palette? a, Palette? b) => !(a == b);
}
