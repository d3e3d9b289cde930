using System.Collections.Concurrent;

namespace Pawlour.Tools;

/// <summary>
/// How far each cat's paint reaches over each clip that its picture may play, for the picture to fit it beforehand:
/// every pose that the clip takes a copy of the cat through, looked through 60 times a second, by the box that the paint
/// of each of its drawings covers (a drawing leaves a clear margin about what it shows, as a tail drawn with room to
/// swing). Rounded out to whole pixels.
/// </summary>
sealed class CatReachGenerator : ITableGenerator
{
    /// <summary>Finer than the game's 30 frames a second, since a card plays its clip at a pace and phase of its own.</summary>
    const float SampleTime = 1 / 60f;

    public string Table => "CatReachData";

    // The rows made of the cat rig's text and the list of cats. The drawings are the game's own, which do not change while the
    // program runs, so a check run again on a copy of the content, as the check's own tests do, takes the rows made before.
    static readonly ConcurrentDictionary<string, IReadOnlyList<object>> Made = new();

    public IEnumerable<object> Rows(ContentSet content)
    {
        var rig = content.Files($"content/{Rig.Folder}/{CatPortraits.RigName}", "*.json").Select(content.Read);
        var cats = content["CatInfoData"].Select(row => row.Text("ResourceTag"));
        return Made.GetOrAdd(string.Join("\n", rig.Append(string.Join(",", cats))), _ => InHost(content));
    }

    // The drawings are found and painted by a game's runtime; the check and the generator run outside one.
    static List<object> InHost(ContentSet content)
    {
        using var host = Runtime.CurrentOrNull is null ? new HeadlessHost() : null;
        return [.. RowsOf(content)];
    }

    static IEnumerable<object> RowsOf(ContentSet content)
    {
        // A broken rig, or a cat with no skin in it, is the rig check's to report; here it has no rows.
        if (content.Rigs.GetValueOrDefault(CatPortraits.RigName) is not { Problem: null } rig)
            yield break;

        var skins = content["CatInfoData"].Select(row => row.Text("ResourceTag")).Distinct().Order(StringComparer.Ordinal);
        foreach (var skin in skins.Where(rig.Skins.ContainsKey))
        {
            foreach (var clip in CatStage.Clips.Where(rig.Clips.ContainsKey))
            {
                var reach = Sample(rig, skin, clip);
                yield return new
                {
                    ID = CatReachData.IdOf(skin, clip),
                    Left = Pixels(-reach.Min.X),
                    Right = Pixels(reach.Max.X),
                    Up = Pixels(reach.Max.Y),
                };
            }
        }
    }

    /// <summary>
    /// The box around the feet (the skeleton's origin) and the paint of every pose of the clip, in world units: looped, as
    /// the pictures play it, up to its length, where it closes on its first pose.
    /// </summary>
    public static Rect Sample(Rig rig, string skin, string clip)
    {
        var cat = new Skeleton(rig);
        cat.SetSkin(rig.Skins[skin]);
        var length = cat.State.SetAnimation(0, clip, loop: true).Duration;
        var reach = new Rect(Vector2.Zero, Vector2.Zero);
        for (var step = 0; step * SampleTime < length; step++)
        {
            reach = reach.Union(cat.PaintedBounds);
            cat.State.Update(SampleTime);
        }

        return reach;
    }

    static int Pixels(float units) => Math.Max(0, (int)MathF.Ceiling(units * Sprite.PixelsPerUnit));
}
