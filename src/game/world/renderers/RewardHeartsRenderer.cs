/*
 * Previews the pay of a visit on a small card whose parts are looked up by name on first use and
 * then kept. SetDisplayWidget opens or closes the card and runs the growing animation, while the
 * other setters switch single rewards on and off without touching their scale. The labels are
 * public, so callers write the amounts themselves. While the canvas is active, LateUpdate puts the
 * card back in place every frame.
 */
namespace Pawlour.Animators;

/// <summary>Shows what a visit would pay while a cat is held over a customer or a station.</summary>
public sealed class RewardHeartsRenderer : BehaviourWidget
{
    const float GrowSeconds = 0.5f;

    Tween? appearing;

    public Node PinkHeart => field ??= Node.Child(nameof(PinkHeart));

    public Node OrangeHeart => field ??= Node.Child(nameof(OrangeHeart));

    public Node CatHeart => field ??= Node.Child(nameof(CatHeart));

    public Node WillGiveXP => field ??= Node.Child(nameof(WillGiveXP));

    public Label BaseHeartQuantity => field ??= Node.Child<Label>(nameof(BaseHeartQuantity));

    public Label BonusHeartQuantity => field ??= Node.Child<Label>(nameof(BonusHeartQuantity));

    public Label CatHeartQuantity => field ??= Node.Child<Label>(nameof(CatHeartQuantity));

    public Label WillGiveXPText => field ??= Node.Child<Label>(nameof(WillGiveXPText));

    public Label InteractionTimeText => field ??= Node.Child<Label>(nameof(InteractionTimeText));

    protected override bool IsShown => Canvas.IsActive;

    Node Canvas => field ??= Node.Child(nameof(Canvas));

    RectNode Card => field ??= (RectNode)Node.Child(nameof(Card));

    Node TimePlate => field ??= Node.Child("Time");

    public override void SetDisplayWidget(bool active)
    {
        if (!Node.IsActiveInHierarchy)
            return;

        // Finishing the old sequence first keeps it from going on stretching parts that are reset
        // below, as when a cat is moved quickly from one customer to the next.
        appearing?.Kill(complete: true);
        Canvas.SetActive(active);
        foreach (var part in (ReadOnlySpan<Node>)[PinkHeart, OrangeHeart, WillGiveXP, TimePlate])
        {
            part.SetActive(active);
            // Growing starts from no height. Hiding puts the full height back, because the other
            // setters can show a part without any tween to stretch it.
            part.LocalScale = new Vector2(1, active ? 0 : 1);
        }

        if (!active)
        {
            // The cat heart is not in the list above, so closing has to hide it here. Opening
            // leaves it as it was.
            CatHeart.SetActive(false);
            return;
        }

        // The starts are staggered and each part takes 0.5 s, so the last one, starting at 0.3 s,
        // is done at 0.8 s.
        appearing = Tween.Sequence(this)
            .Insert(0, Grow(PinkHeart))
            .Insert(0.2f, Grow(OrangeHeart))
            .Insert(0.2f, Grow(TimePlate))
            .Insert(0.3f, Grow(WillGiveXP));
    }

    /// <summary>Closes up and centres whichever rewards are shown, as far as the edges of the screen allow.</summary>
    public void AlignHearts() => Card.At(0, 0).KeepInView();

    /// <summary>
    /// The cat heart and the visit's rewards stand in for each other: false brings the other three
    /// back, so SetAllHeartsInactive is the way to show none.
    /// </summary>
    public void SetCatHeartActive(bool active)
    {
        CatHeart.SetActive(active);
        SetVisitRewardsActive(!active);
    }

    public void SetAllHeartsInactive()
    {
        CatHeart.SetActive(false);
        SetVisitRewardsActive(false);
    }

    /// <summary>Every preview has a time, so the card comes and goes with it.</summary>
    public void SetTimeActive(bool active, string text = "")
    {
        Canvas.SetActive(active);
        TimePlate.SetActive(active);
        if (active)
            InteractionTimeText.Text = text;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsShown)
            AlignHearts();
    }

    static Tween Grow(Node part) => part.TweenScaleY(1, GrowSeconds).SetEase(Ease.OutBack);

    void SetVisitRewardsActive(bool active)
    {
        PinkHeart.SetActive(active);
        OrangeHeart.SetActive(active);
        WillGiveXP.SetActive(active);
    }
}
