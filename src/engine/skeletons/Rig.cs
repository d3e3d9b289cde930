using System.Collections.Concurrent;
using System.Text.Json;

namespace Tovarin.Engine.Skeletons;

/// <summary>The bones, slots, clips and skins read from one folder of <c>content/rigs</c>. It never changes, so everyone shares it.</summary>
public sealed class Rig
{
    public const string Folder = "rigs";

    static readonly ConcurrentDictionary<string, Lazy<Rig>> Loaded = new();

    public required string Name { get; init; }

    /// <summary>Why the rig could not be read, in which case it is empty.</summary>
    public string? Problem { get; init; }

    /// <summary>The parts that are sorted separately, back to front.</summary>
    public IReadOnlyList<string> Pieces { get; init; } = [RigReader.OnlyPiece];

    public IReadOnlyList<Bone> Bones { get; init; } = [];
    public IReadOnlyList<Slot> Slots { get; init; } = [];
    public IReadOnlyDictionary<string, Clip> Clips { get; init; } = new Dictionary<string, Clip>();
    public IReadOnlyDictionary<string, Skin> Skins => OwnSkins;

    /// <summary>The rig's own drawings in their own colours.</summary>
    public Skin DefaultSkin => field ??= new Skin(this, "default", Drawings, null);

    /// <summary>The drawing of each attachment, slot by slot; empty where only skins supply one.</summary>
    internal string[] Drawings { get; init; } = [];

    internal OrderedDictionary<string, Skin> OwnSkins { get; } = [];

    /// <summary>The name of every rig in the content folder.</summary>
    public static IEnumerable<string> Names =>
        Content.Files(Folder, "*.json").Select(file => file[(Folder.Length + 1)..file.LastIndexOf('/')]).Distinct();

    /// <summary>A missing or broken rig is a warning, and draws nothing.</summary>
    public static Rig Load(string name)
    {
        var rig = Read(name);
        if (rig.Problem is not null)
            Log.Warning(rig.Problem);
        return rig;
    }

    /// <summary>Reads a rig before it is first wanted, on any thread; whoever loads it meanwhile waits for this reading.</summary>
    public static void ReadAhead(string name) => Read(name);

    static Rig Read(string name) => Loaded.GetOrAdd(name, static name => new(() =>
        Parse(name, Content.Files($"{Folder}/{name}", "*.json").Select(file => (file, Content.ReadText(file) ?? ""))))).Value;

    public static Rig Parse(string name, IEnumerable<(string Path, string Json)> files)
    {
        var reader = new RigReader(name);
        try
        {
            return reader.Read(files);
        }
        catch (Exception problem) when (problem is JsonException or FormatException or InvalidOperationException or ArgumentException or IOException)
        {
            return new Rig { Name = name, Problem = $"Could not read the rig at {reader.Place}: {problem.Message}" };
        }
    }

    // Plain loops, because these are asked every frame and a query would allocate each time.
    public Bone? FindBone(string name)
    {
        for (var i = 0; i < Bones.Count; i++)
        {
            if (Bones[i].Name == name)
                return Bones[i];
        }
        return null;
    }

    public Slot? FindSlot(string name)
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            if (Slots[i].Name == name)
                return Slots[i];
        }
        return null;
    }

    public Clip? FindClip(string name) => Clips.GetValueOrDefault(name);

    public Skin? FindSkin(string name) => Skins.GetValueOrDefault(name);

    internal Pose NewPose() => new(Bones.Count, Slots.Count);
}
