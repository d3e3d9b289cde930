using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>Every rig can be read and has its drawings, and the clips that the code plays by name exist.</summary>
sealed partial class RigCheck : IContentCheck
{
    const string Folder = $"content/{Rig.Folder}";

    public void Run(ContentSet content, CheckReport report)
    {
        var rigs = content.Files(Folder, "*.json")
            .GroupBy(file => file[(Folder.Length + 1)..file.LastIndexOf('/')])
            .Select(files => Rig.Parse(files.Key, files.Select(file => (file, content.Read(file)))))
            .ToList();
        foreach (var rig in rigs)
        {
            var place = $"{Folder}/{rig.Name}";
            if (rig.Problem is not null)
                report.Fail(place, rig.Problem);
            foreach (var drawing in rig.Skins.Values.Append(rig.DefaultSkin).SelectMany(skin => skin.Drawings).Distinct())
                report.RequireSprite(place, drawing);
        }

        var clips = rigs.SelectMany(rig => rig.Clips.Keys).ToList();
        report.Count("rigs", rigs.Count);
        report.Count("clips", clips.Count);
        foreach (var literal in content.Literals)
        {
            if (PlayedClip().Matches(literal.Source).Any(call => call.Groups[1].Value == literal.Value))
                report.Require(clips.Contains(literal.Value), literal, $"no rig has a clip \"{literal.Value}\"");
        }
    }

    [GeneratedRegex("""(?:Set|Add|Queue|Play)Animation\w*\((?:\d, )?"([^"]+)"[,)]""")]
    private static partial Regex PlayedClip();
}
