using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Pawlour.UI;

/// <summary>
/// How far a clip takes a cat, tail, whiskers, hearts and all, over the whole of its length: the box around the paint of
/// every pose, in the skeleton's space. Looked through once for each skin, clip and facing, and kept with the skin.
/// </summary>
static class ClipReach
{
    /// <summary>How finely a clip is looked through.</summary>
    const float SampleTime = 1 / 30f;

    static readonly ConditionalWeakTable<Skin, ConcurrentDictionary<(string Clip, bool FlipX), Rect>> Kept = [];

    /// <summary>The box around the feet (the skeleton's origin) and every pose that the clip takes the skeleton's skin through.</summary>
    public static Rect Of(Skeleton skeleton, string clip)
    {
        if (Runtime.CurrentOrNull is { Caches.Reaches: false })
            return Sample(skeleton.Skin, clip, skeleton.FlipX);

        var (skin, flipX) = (skeleton.Skin, skeleton.FlipX);
        return Kept.GetOrCreateValue(skin).GetOrAdd((clip, flipX), key => Sample(skin, key.Clip, key.FlipX));
    }

    // A copy of the cat plays the clip through, out of sight, so that the one on show is never disturbed.
    static Rect Sample(Skin skin, string clip, bool flipX)
    {
        var copy = new Skeleton(skin.Rig) { FlipX = flipX };
        copy.SetSkin(skin);
        var length = copy.State.SetAnimation(0, clip, loop: false).Duration;
        var reach = new Rect(Vector2.Zero, Vector2.Zero);
        for (var time = 0f; time <= length; time += SampleTime)
        {
            reach = reach.Union(copy.PaintedBounds);
            copy.State.Update(SampleTime);
        }

        return reach.Union(copy.PaintedBounds);
    }
}
