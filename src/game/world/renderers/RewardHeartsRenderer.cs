namespace Pawlour.Animators;

/// <summary>Shows what a visit would pay while a cat is held over a customer or a station.</summary>
public sealed class RewardHeartsRenderer : BehaviourWidget
{
    /// <summary>The distance between two neighbours in the row, in pixels.</summary>
    public const float Spacing = 84;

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

    Node TimePlate => field ??= Node.Child("Time");

    public override void SetDisplayWidget(bool active)
    {
        if (!Node.IsActiveInHierarchy)
            return;

        appearing?.Kill(complete: true);
        foreach (var part in (ReadOnlySpan<Node>)[PinkHeart, OrangeHeart, WillGiveXP, TimePlate])
        {
            part.SetActive(active);
            part.LocalScale = new Vector2(1, active ? 0 : 1);
        }

        if (!active)
        {
            CatHeart.SetActive(false);
            return;
        }

        appearing = Tween.Sequence(this)
            .Insert(0, Grow(PinkHeart))
            .Insert(0.2f, Grow(OrangeHeart))
            .Insert(0.2f, Grow(TimePlate))
            .Insert(0.3f, Grow(WillGiveXP));
    }

    /// <summary>Centres whichever rewards are shown.</summary>
    public void AlignHearts()
    {
        if (!PinkHeart.IsActive)
            return;

        var extras = (OrangeHeart.IsActive ? 1 : 0) + (WillGiveXP.IsActive ? 1 : 0);
        var left = -Spacing * extras / 2;
        PinkHeart.At(left, 0);
        OrangeHeart.At(left + Spacing, 0);
        WillGiveXP.At(-left, 0);
    }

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

    public void SetTimeActive(bool active, string text = "")
    {
        TimePlate.SetActive(active);
        if (active)
            InteractionTimeText.Text = text;
    }

    static Tween Grow(Node part) => part.TweenScaleY(1, GrowSeconds).SetEase(Ease.OutBack);

    void SetVisitRewardsActive(bool active)
    {
        PinkHeart.SetActive(active);
        OrangeHeart.SetActive(active);
        WillGiveXP.SetActive(active);
    }
}
