namespace Pawlour.Tools;

/// <summary>What the checks found: counts, remarks and faults.</summary>
public sealed class CheckReport(ContentSet content)
{
    readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);
    readonly List<string> faults = [];

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Runs every check there is.</summary>
    public static CheckReport For(ContentSet content)
    {
        var report = new CheckReport(content);
        foreach (var check in Discovery.All<IContentCheck>())
            check.Run(content, report);

        // A file that can't be read comes first, as it is the cause of many of the other faults.
        report.faults.InsertRange(0, content.Unreadable);
        return report;
    }

    public void Count(string what, int number) => counts[what] = number;

    /// <summary>Records a fault at a row, a text, a literal or a file name, all of which print as their place.</summary>
    public void Fail(object place, string fault) => faults.Add($"{place}: {fault}");

    public void Require(bool condition, object place, string fault)
    {
        if (!condition)
            Fail(place, fault);
    }

    public void RequireRow(object place, string table, string id) =>
        Require(content.Find(table, id) is not null, place, $"{table} has no row \"{id}\"");

    public void RequireText(object place, string key) =>
        Require(content.TextKeys.Contains(key), place, $"there is no text \"{key}\"");

    public void RequireSprite(object place, string name) =>
        Require(content.Sprites.Contains(name), place, $"there is no sprite \"{name}\"");

    /// <summary>The rig of that name; none, with a fault, when there is no such rig.</summary>
    public Rig? RequireRig(object place, string name)
    {
        Require(content.Rigs.ContainsKey(name), place, $"there is no rig \"{name}\"");
        return content.Rigs.GetValueOrDefault(name);
    }

    public void RequireClip(object place, string rig, string clip) =>
        Require(RequireRig(place, rig)?.FindClip(clip) is not null, place, $"the {rig} rig has no clip \"{clip}\"");

    public void RequireBone(object place, string rig, string bone) =>
        Require(RequireRig(place, rig)?.FindBone(bone) is not null, place, $"the {rig} rig has no bone \"{bone}\"");

    public void RequireSkin(object place, string rig, string skin) =>
        Require(RequireRig(place, rig)?.FindSkin(skin) is not null, place, $"the {rig} rig has no skin \"{skin}\"");

    public void Print(TextWriter output)
    {
        foreach (var (what, number) in counts)
            output.WriteLine($"{what}: {number}");
        foreach (var fault in faults.Distinct())
            output.WriteLine($"error: {fault}");
        output.WriteLine(faults.Count == 0 ? "The content is in order." : $"Faults: {faults.Distinct().Count()}.");
    }
}
