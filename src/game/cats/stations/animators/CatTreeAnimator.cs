/*
 * Sends the cat between three spots without end, napping at each. RunCatInteraction picks the next
 * spot and hands the trip to Walk or Jump. Both leave the motion to Move, which shifts the cat's
 * node frame by frame, and both put the cat back into a random nap clip.
 */
namespace Pawlour.Animators;

/// <summary>The cat naps on the porch, indoors and on the roof, by turns.</summary>
public sealed class CatTreeAnimator : CatStationAnimator
{
    /// <summary>
    /// The spots are indexes into InteractingCatAnchors, so a station needs at least three anchors,
    /// in this order.
    /// </summary>
    const int Porch = 0;
    const int Indoors = 1;
    const int Roof = 2;
    const float WalkTime = 1.3f;
    const float LandingShare = 0.1f;

    static readonly string[] Naps = ["Sleep_A", "Sleep_B", "Sleep_Back"];

    public override AudioEvent GetAudioEventForSelected() => AudioEvent.Station_006_Selected;

    public override IEnumerator RunCatInteraction(CatBehaviour cat)
    {
        yield return Perform(cat, "Pair_Succes");
        cat.Animator.SetAnimation("Sleep_Back");
        for (var spot = Porch; ;)
        {
            yield return Linger(5, 10);
            // Indoors and the roof both lead back to the porch, so 0, 2, 0, 1 can come up but 1 to
            // 2 can't.
            var next = spot != Porch ? Porch : Toss() ? Indoors : Roof;
            yield return spot == Roof || next == Roof ? Jump(cat, next) : Walk(cat, next);
            spot = next;
        }
    }

    IEnumerator Jump(CatBehaviour cat, int spot)
    {
        yield return Perform(cat, "Idle");
        var seconds = cat.Animator.PlayAnimationAndGetDuration(spot == Roof ? "Jump_Up" : "Jump_Down");
        cat.Animator.QueueAnimation("Idle");
        yield return Move(cat, spot, seconds);
        yield return Wait.Seconds(seconds * LandingShare);
        yield return Linger(0.5f, 1.5f);
        cat.Animator.SetAnimation(Naps.RandomItem()!);
    }

    IEnumerator Walk(CatBehaviour cat, int spot)
    {
        cat.Animator.SetAnimation("Walk");
        yield return Move(cat, spot, WalkTime);
        cat.Animator.SetAnimation(Naps.RandomItem()!);
        yield return Linger(0.5f, 1.5f);
    }

    // Stepped here and not tweened, so that the move stops with the show.
    IEnumerator Move(CatBehaviour cat, int spot, float seconds)
    {
        var (from, to) = (cat.Node.Position, Anchor(spot));
        cat.Animator.SetFaceLeft(from.X > to.X);
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.DeltaTime;
            // The cap ends the move exactly on the anchor: 1.35 s of a 1.3 s walk counts as 1.
            cat.Node.Position = Vector2.Lerp(from, to, MathF.Min(elapsed / seconds, 1));
            yield return null;
        }
    }
}
