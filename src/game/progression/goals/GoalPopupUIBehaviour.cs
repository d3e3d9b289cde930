namespace Pawlour.UI;

/// <summary>Drops in, runs a goal's bar up by its latest step, and leaves.</summary>
public sealed class GoalPopupUIBehaviour : UIBehaviour
{
    const float SlideTime = 0.5f;
    const float ReadingTime = 1;

    [Inject] readonly GoalPopupUIController controller = null!;

    GoalInstance? goal;

    GoalSummary Summary => field ??= Node.Get<GoalSummary>()!;

    public void SetGoalInstance(GoalInstance advanced) => goal = advanced;

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        if (goal == null)
            yield break;

        var before = goal.currentAmount > goal.Amount ? 0 : goal.currentAmount - 1;
        Summary.Show(goal);
        Summary.Bar.Fill.FillAmount = before / goal.Amount;
        Node.LocalScale = Vector2.Zero;
        yield return Slide(AudioEvent.SlideInLong, 1, GoalLayout.BannerShownY, Ease.OutBack);
        yield return Summary.Fill(goal);
        goal.RewardShown = goal.IsReached;
        yield return Wait.Seconds(ReadingTime);
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        yield return Slide(AudioEvent.SlideOutLong, 0, GoalLayout.BannerHiddenY, Ease.InBack);
    }

    // A window that opens while the card is up would have the card over its title: the card goes at once, and finishes
    // out of sight.
    protected override void Update()
    {
        if (controller.IsHeld && Node.LocalScale != Vector2.Zero)
        {
            Node.KillTweens();
            RectNode.KillTweens();
            Node.LocalScale = Vector2.Zero;
        }
    }

    Tween Slide(AudioEvent sound, float scale, float y, Ease ease)
    {
        Audio.PlayAudioEvent(sound);
        Node.TweenScale(scale, SlideTime).SetEase(ease);
        return RectNode.TweenAnchoredMoveY(y, SlideTime).SetEase(ease);
    }
}
