/*
 * Turns taps on a box into calls on the game found among its parents: a tap takes a treat, a drag
 * moves it and the release drops it. The box itself keeps just its trait, its lock and its look,
 * and HandleTreatDropped raises it again once the outcome is known. When TreatGivenSuccessfully is
 * set, both OnTapStart and HandleTreatDropped return early, so the box stays sunk.
 */
namespace Pawlour.UI;

/// <summary>A box of one trait's favourite treats. It sinks while one of them is out.</summary>
public sealed class TreatMGTreatBox : InteractableBehaviour
{
    const float ShiftTime = 0.3f;
    const float SunkY = -50;

    static readonly Color Shaded = Color.Hex(0x8c8480);

    public CatTrait BoxTrait { get; private set; }
    public bool TreatGivenSuccessfully { get; set; }
    public bool IsLocked { get; private set; }

    MinigameGiveCatTreat Game => field ??= Node.FindInParents<MinigameGiveCatTreat>()!;
    Node Carton => field ??= Node.Child("Carton");

    public void SetCatTrait(CatTrait trait)
    {
        BoxTrait = trait;
        Node.Child<Image>("Trait").Sprite = SpriteResourceManager.Icon(trait);
    }

    public void SlideIn(Vector2 from, float delay, float seconds) =>
        Carton.At(from.X, from.Y).TweenLocalMove(Vector2.Zero, seconds).SetDelay(delay).SetEase(Ease.InSine);

    public override void OnTapStart(PointerEvent data)
    {
        if (TreatGivenSuccessfully || IsLocked)
            return;

        Shift(SunkY, Shaded);
        Game.TakeTreat(this, data.WorldPosition);
    }

    public override void OnDrag(PointerEvent data) => Game.MoveTreat(data.WorldPosition);

    public override void OnTapEnd(PointerEvent data) => Game.DropTreat();

    /// <param name="wasRefused">Keeps the box shut until the cat has made its feelings known.</param>
    public void HandleTreatDropped(bool wasRefused)
    {
        if (TreatGivenSuccessfully)
            return;

        // A refusal locks the box and leaves it sunk; the delayed second call passes false, which
        // unlocks and raises it.
        IsLocked = wasRefused;
        if (wasRefused)
            After(CatTreatMGCat.SecondsBeforeFeedback, () => HandleTreatDropped(wasRefused: false));
        else
            Shift(0, Color.White);
    }

    void Shift(float y, Color tint)
    {
        // Stops a slide or shift still under way, which would otherwise compete with the new one
        // for the carton's place.
        Carton.KillTweens();
        Carton.TweenLocalMove(new Vector2(0, y), ShiftTime).SetEase(Ease.InOutSine);
        foreach (var image in Carton.FindAllInChildren<Image>())
        {
            image.KillTweens();
            image.TweenColor(tint, ShiftTime);
        }
    }
}
