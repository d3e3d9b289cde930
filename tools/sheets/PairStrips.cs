/*
 * Draws contact sheets of the café's two-character clips, one strip per pair and eight moments per
 * strip, so that a customer and a cat can be checked against each other. Write filters the pairs,
 * dresses a customer and a cat for each, and poses fresh skeletons for every cell. Draw then hangs
 * the cat on a bone of the customer and interleaves the pieces of both. Wardrobe and the rigs need
 * a current runtime, so one must exist before Write is called.
 */
using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>The clips that a customer and a cat play together, pinned and sorted as they are in the café.</summary>
static class PairStrips
{
    const int Frames = 8;
    const int CellSize = 240;
    const int StripsPerPage = 6;
    const float ViewHeight = 2.6f;
    const float CustomerOffset = 0.3f;
    const float SeatPointBelowChair = 0.04f;
    const string Chair = "decos/FURN_023";

    /// <summary>
    /// The customer's clip decides more than the pose: the filter tests it, and its prefix brings
    /// in the chair and the order of the arm. That is why Chair_Hold can stand twice, with two
    /// different cat clips.
    /// </summary>
    public static readonly IReadOnlyList<(string Customer, string Cat)> Pairs =
    [
        ("Stand_Pick_Up", "Stand_Hold_Pick_Up"),
        .. Alike("Stand_Hold", "Stand_Hold_Hug", "Stand_Hold_Hug_Snobby", "Stand_Hold_Sleep", "Stand_Hold_Set_Down"),
        .. Alike("Stand_Hold_Walk", "Stand_Pat_Pre", "Stand_Pat", "Stand_Pat_2", "Stand_Pat_Post"),
        ("Pair_Success", "Pair_Succes"),
        .. Alike("Floor_Hold_Pick_Up", "Floor_Hold", "Floor_Hold_Hug", "Floor_Hold_Sleep", "Floor_Hold_Set_Down"),
        ("Chair_Sit_Look_Down", "Sit_Idle"),
        .. Alike("Chair_Hold_Pick_Up", "Chair_Hold", "Chair_Hold_Hug", "Chair_Hold_Set_Down"),
        ("Chair_Hold", "Chair_Hold_Sleep"),
    ];

    public static void Write(string folder, Regex wanted)
    {
        var wardrobe = new Wardrobe();
        var (customerRig, catRig) = (Rig.Load(CustomerRig.Name), Rig.Load("cat"));
        var sheet = new ContactSheet(CellSize, Frames, StripsPerPage);
        // The index is taken after the filter, so it counts the matching pairs only. A pair's coat
        // therefore depends on what else was asked for, and CatsDB must hold at least as many cats
        // as there are matches.
        foreach (var (index, pair) in Pairs.Where(pair => wanted.IsMatch($"pairs/{pair.Customer}")).Index())
        {
            var look = wardrobe.Mixer.BuildSkin(wardrobe.Anybody().Components);
            var coat = catRig.FindSkin(wardrobe.Data.CatsDB.Items[index].ResourceTag) ?? catRig.DefaultSkin;
            // The longer clip sets the strip's length, and a clip that is not found counts as
            // zero.
            var length = MathF.Max(customerRig.FindClip(pair.Customer)?.Duration ?? 0, catRig.FindClip(pair.Cat)?.Duration ?? 0);
            for (var frame = 0; frame < Frames; frame++)
            {
                // Dividing by Frames - 1 puts the last cell at the very end: a clip of 1.4 s is
                // shown at 0, 0.2, 0.4 and so on up to 1.4.
                var time = length * frame / (Frames - 1);
                var (customer, cat) = (Posed(look, pair.Customer, time), Posed(coat, pair.Cat, time));
                // Each cell has skeletons of its own, so the callback holds a pose that no later
                // frame changes.
                sheet.Add(frame == 0 ? pair.Cat : $"{time:0.00} s", (list, box) => Draw(list, box, customer, cat, pair.Customer));
            }
        }

        sheet.Save(folder, "clips-pairs");
    }

    static IEnumerable<(string, string)> Alike(params string[] clips) => clips.Select(clip => (clip, clip));

    static Skeleton Posed(Skin skin, string clip, float time)
    {
        var skeleton = new Skeleton(skin.Rig);
        skeleton.SetSkin(skin);
        skeleton.State.SetAnimation(0, clip, loop: false);
        skeleton.State.Update(time);
        return skeleton;
    }

    static void Draw(DrawList list, Rect box, Skeleton customer, Skeleton cat, string clip)
    {
        // The factors apply from left to right: shift in rig units, scale, then place in the box.
        // In a box 240 high a unit is about 92 pixels, so the offset of 0.3 moves the customer by
        // about 28.
        var toSheet = Matrix3x2.CreateTranslation(CustomerOffset, 0) * Matrix3x2.CreateScale(box.Height / ViewHeight)
            * Matrix3x2.CreateTranslation(box.Center.X, box.Y + 4);
        if (clip.StartsWith("Chair", StringComparison.Ordinal) && Art.Find(Chair) is { } chair)
            list.Sprite(chair, chair.Bounds, Matrix3x2.CreateTranslation(0, SeatPointBelowChair) * toSheet, Color.White);

        cat.FlipX = true;
        var catToSheet = Matrix3x2.CreateTranslation(customer.Position(customer.FindBone(CustomerRig.CatBone)!)) * toSheet;
        // The customer rig's last piece is drawn apart from the rest. Normally it goes between the
        // cat's first piece and its others, so the cat is held within the arm; in the patting
        // clips it goes over the whole cat.
        var nearArm = customer.Rig.Pieces.Count - 1;
        var isPatting = clip.StartsWith("Stand_Pat", StringComparison.Ordinal);
        for (var piece = 0; piece < nearArm; piece++)
            customer.Draw(list, toSheet, piece);
        cat.Draw(list, catToSheet, 0);
        if (!isPatting)
            customer.Draw(list, toSheet, nearArm);
        for (var piece = 1; piece < cat.Rig.Pieces.Count; piece++)
            cat.Draw(list, catToSheet, piece);
        if (isPatting)
            customer.Draw(list, toSheet, nearArm);
    }
}
