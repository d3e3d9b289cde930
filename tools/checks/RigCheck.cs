/*
 * Works from the rigs outwards: first each rig's own soundness and drawings, then the names that
 * the code's classes hold as constants (CheckCast), then those that the furniture and station
 * tables give (CheckTables). A rig with a problem is reported and the run goes on, so its drawings
 * are still tested.
 */
namespace Pawlour.Tools;

/// <summary>Every rig can be read, and has the drawings, bones, skins and clips that the tables and the cast rely on.</summary>
sealed class RigCheck : IContentCheck
{
    const string Cat = CatPortraits.RigName;
    const string Customer = CustomerRig.Name;

    public void Run(ContentSet content, CheckReport report)
    {
        var rigs = content.Rigs.Values.ToList();
        report.Count("rigs", rigs.Count);
        report.Count("clips", rigs.Sum(rig => rig.Clips.Count));
        report.Count("skins", rigs.Sum(rig => rig.Skins.Count));
        foreach (var rig in rigs)
        {
            var place = $"content/{Rig.Folder}/{rig.Name}";
            if (rig.Problem is not null)
                report.Fail(place, rig.Problem);
            // The default skin is added to the named ones, and Distinct keeps a drawing that
            // several skins share from being reported more than once for a rig.
            foreach (var drawing in rig.Skins.Values.Append(rig.DefaultSkin).SelectMany(skin => skin.Drawings).Distinct())
                report.RequireSprite(place, drawing);
        }

        CheckCast(report);
        CheckTables(content, report);
    }

    static void CheckCast(CheckReport report)
    {
        report.RequireSkin(nameof(CustomerRig), Customer, CustomerRig.TemplateSkin);
        foreach (var bone in new[] { CustomerRig.RootBone, CustomerRig.HeadBone, CustomerRig.CatBone })
            report.RequireBone(nameof(CustomerRig), Customer, bone);
        foreach (var bone in new[] { CatAnimator.HeadBone, CatAnimator.BodyBone })
            report.RequireBone(nameof(CatAnimator), Cat, bone);

        // The pairs are read by reflection, so a new public field of AnimationPairs is tested
        // without a change here. A field with one pair is wrapped in an array and a field with a
        // collection is walked. The fields must be static, because GetValue is given no instance.
        var pairs = typeof(AnimationPairs).GetFields().Select(member => member.GetValue(null))
            .SelectMany(value => (value as IEnumerable ?? new[] { value }).OfType<AnimationPair>());
        foreach (var pair in pairs)
        {
            report.RequireClip(nameof(AnimationPairs), Customer, pair.Customer);
            report.RequireClip(nameof(AnimationPairs), Cat, pair.Cat);
        }
    }

    static void CheckTables(ContentSet content, CheckReport report)
    {
        foreach (var piece in content["FurnitureInfoData"].Where(row => row.Is("FurnitureType", FurnitureType.InteractiveFurniture)))
        {
            // A piece that moves by itself has a rig of its own; the others share one, with a skin each.
            var skin = piece.Text("PackedResource2") is "TapToggle" or "AlwaysAnimating" ? "default" : piece.Id;
            // PackedResource1 names the rig, so a piece in a shared rig needs a skin there that is
            // named after its ID.
            report.RequireSkin(piece, piece.Text("PackedResource1"), skin);
        }

        // The rig's name is worked out from the station's ID by the layout's own method, so the
        // check asks for the same name as RigOf gives the game.
        foreach (var station in content["CatStationInfoData"])
            report.RequireRig(station, StationLayout.RigOf(station.Id));
    }
}
