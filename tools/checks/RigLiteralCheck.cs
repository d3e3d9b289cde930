/*
 * Judges each string literal in the code that is not exempt by the text just before it, which
 * shows whether it names a rig, skin, clip, bone or piece. Names that belong to the cat's rig are
 * sought there; the others may be in any rig, unless the file lies in a specialist's folder. A
 * clip can also be recognised by its own name, with the help of two sets that Run builds from the
 * rigs, sprites and tables. Literals that fit no case are passed over and not counted.
 */
using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>The rigs, clips, bones, skins and pieces that the game's code names outright exist.</summary>
sealed partial class RigLiteralCheck : IContentCheck
{
    /// <summary>The code in these folders animates nothing else, so another rig's clip will not do there.</summary>
    static readonly (string Folder, string Rig)[] Specialists =
    [
        ("src/game/characters/cats/", CatPortraits.RigName),
        ("src/game/characters/customers/", CustomerRig.Name),
    ];

    public void Run(ContentSet content, CheckReport report)
    {
        var rigs = content.Rigs.Values;
        var literals = content.Literals.Where(literal => !literal.IsExempt).ToList();
        // These names may share a clip's prefix and yet mean something else, so they are kept from
        // being guessed as clips. A literal passed straight to an animation call is tested all the
        // same.
        var otherNames = content.Sprites.Select(Path.GetFileName)
            .Concat(content.Tables.Values.SelectMany(rows => rows).Select(row => row.Id))
            .Concat(rigs.SelectMany(rig => rig.Bones.Select(bone => bone.Name).Concat(rig.Pieces)))
            .ToHashSet();
        // If a rig has the clip "Sit_Idle", "Sit_" is a clip prefix, so a misspelt "Sit_Idel" in a
        // list is still caught. Clips without an underscore give no prefix and are dropped.
        var clipPrefixes = rigs.SelectMany(rig => rig.Clips.Keys).Select(PrefixOf).OfType<string>().ToHashSet();
        var named = 0;
        foreach (var literal in literals)
        {
            var (before, name) = (literal.Before, literal.Value);
            // The first case that fits decides. The guess by name comes last, because it would
            // otherwise take a skin or bone with a clip's prefix for a clip.
            if (RigArgument().IsMatch(before))
                report.RequireRig(literal, name);
            else if (CatSkinArgument().IsMatch(before))
                report.RequireSkin(literal, CatPortraits.RigName, name);
            else if (CatClipArgument().IsMatch(before))
                report.RequireClip(literal, CatPortraits.RigName, name);
            else if (before.EndsWith(".SetSkin(", StringComparison.Ordinal))
                RequireInSomeRig(literal, "skin", rig => rig.Skins.Keys);
            else if (before.EndsWith(".FindBone(", StringComparison.Ordinal))
                RequireInSomeRig(literal, "bone", rig => rig.Bones.Select(bone => bone.Name));
            else if (before.EndsWith(".Piece(", StringComparison.Ordinal))
                RequireInSomeRig(literal, "piece", rig => rig.Pieces);
            else if (ClipArgument().IsMatch(before) || LooksLikeAClip(name))
                RequireInSomeRig(literal, "clip", rig => rig.Clips.Keys);
            else
                continue;

            named++;
        }

        report.Count("rig parts named in code", named);

        // Clips also travel in constants and lists, where only their family name gives them away.
        bool LooksLikeAClip(string name) =>
            PrefixOf(name) is { } prefix && clipPrefixes.Contains(prefix) && !otherNames.Contains(name);

        void RequireInSomeRig(CodeLiteral literal, string what, Func<Rig, IEnumerable<string>> namesIn)
        {
            // A file outside both folders gets the default tuple, whose Rig is null, and null lets
            // the name be found in any rig.
            var only = Specialists.FirstOrDefault(each => literal.File.StartsWith(each.Folder, StringComparison.Ordinal)).Rig;
            var names = rigs.Where(rig => only is null || rig.Name == only).SelectMany(namesIn);
            var lack = only is null ? "no rig has a" : $"the {only} rig has no";
            report.Require(names.Any(name => CodeLiteral.Fits(literal.Value, name)), literal, $"{lack} {what} \"{literal.Value}\"");
        }
    }

    /// <summary>"Sit_" of "Sit_Idle"; none for a name of one word.</summary>
    static string? PrefixOf(string name) => name.IndexOf('_') is > 0 and var end ? name[..(end + 1)] : null;

    /// <summary>
    /// The patterns here end in $ and are matched against the text before the literal, so the
    /// literal must come directly after the call or argument they describe.
    /// </summary>
    [GeneratedRegex(@"(SkeletonAnimation\.(Create|AddTo)\((""\w+""|\w+|new .*\)), |Rig\.Load\()$")]
    private static partial Regex RigArgument();

    [GeneratedRegex(@"(Kit\.Cat\(""\w+"", |CatPortraits\.\w+\()$")]
    private static partial Regex CatSkinArgument();

    /// <summary>
    /// Tells the third argument of Kit.Cat, a clip, from the second, which the pattern above takes
    /// as a skin.
    /// </summary>
    [GeneratedRegex(@"Kit\.Cat\(""\w+"", [^,]+, $")]
    private static partial Regex CatClipArgument();

    /// <summary>
    /// Allows one argument before the clip and either branch of a conditional: in PlayAnimation(0,
    /// sad ? "A" : "B") both "A" and "B" are taken as clips. A literal after "loop: " is one too.
    /// </summary>
    [GeneratedRegex(@"((Set|Add|Queue|Play)Animation\w*\((\w+, )?([^()]*[?:] )?|\bloop: )$")]
    private static partial Regex ClipArgument();
}
