/*
 * Draws the clips whose names match the CLIPS pattern, one rig to a sheet and one clip to a row.
 * Write chooses the clips and a skin for each, AddStrip poses a skeleton for each frame, and
 * PairStrips gets the same pattern at the end. The sheet has as many columns as a strip has
 * frames, so each AddStrip must add exactly that many cells or the later rows shift.
 */
using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>Every clip of every rig as a strip of frames. The CLIPS variable narrows it to the "rig/clip" names that match a pattern.</summary>
sealed class ClipsSheet : ISheet
{
    const int Frames = 8;
    const int CellSize = 180;
    const int StripsPerPage = 8;

    public string Name => "clips";

    public void Write(string folder)
    {
        // Without the variable the pattern is empty, which matches every name.
        var wanted = new Regex(Environment.GetEnvironmentVariable("CLIPS") ?? "");
        foreach (var rig in Rig.Names.Select(Rig.Load))
        {
            if (rig.Problem is not null)
                Console.Error.WriteLine(rig.Problem);

            var sheet = new ContactSheet(CellSize, Frames, StripsPerPage);
            // Clips take turns with the rig's first five skins, so the clip at index 6 wears the
            // one at index 1. The clamp avoids a remainder by zero for a rig without skins, which
            // gets null here and its default skin in AddStrip.
            foreach (var (index, clip) in rig.Clips.Values.Where(clip => wanted.IsMatch($"{rig.Name}/{clip.Name}")).Index())
                AddStrip(sheet, rig, clip, rig.Skins.Values.ElementAtOrDefault(index % Math.Clamp(rig.Skins.Count, 1, 5)));
            sheet.Save(folder, $"clips-{rig.Name.Replace('/', '-')}");
        }

        PairStrips.Write(folder, wanted);
    }

    static void AddStrip(ContactSheet sheet, Rig rig, Clip clip, Skin? skin)
    {
        var frames = Enumerable.Range(0, Frames).Select(frame =>
        {
            var skeleton = new Skeleton(rig);
            skeleton.SetSkin(skin ?? rig.DefaultSkin);
            skeleton.State.SetAnimation(0, clip.Name, loop: false);
            // Dividing by 7 rather than 8 puts the last frame at the clip's very end.
            skeleton.State.Update(clip.Duration * frame / (Frames - 1));
            return skeleton;
        }).ToList();

        // One view around all the frames gives them the same scale and position, so movement shows
        // from cell to cell.
        var view = frames.Select(frame => frame.Bounds).Aggregate(default(Rect), (all, bounds) => all.Union(bounds));
        foreach (var (index, frame) in frames.Index())
        {
            sheet.Add(index == 0 ? clip.Name : $"{frame.State.GetCurrent(0)!.Time:0.00} s", (list, box) =>
            {
                var scale = MathF.Min(Sprite.PixelsPerUnit, box.Width / MathF.Max(view.Width, view.Height));
                var toSheet = Matrix3x2.CreateTranslation(-view.Center) * Matrix3x2.CreateScale(scale)
                    * Matrix3x2.CreateTranslation(box.Center);
                // The matrix's translation is where the rig's origin lands, so the line lies just
                // under height zero.
                var floor = new Rect(box.X, toSheet.Translation.Y - 1, box.Width, 1);
                list.Sprite(Art.White, floor, Matrix3x2.Identity, Color.Hex(0xd9a066));
                frame.Draw(list, toSheet);
            });
        }
    }
}
