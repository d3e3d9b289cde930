namespace Pawlour.Behaviours;

/// <summary>The words under a first customer that invite a tap, with a nudging hand during that step of the tutorial.</summary>
public sealed class TapHint : BehaviourWidget
{
    const float ArrowEndPoint = 1;
    const float ArrowLoopSeconds = 0.5f;
    const float DropBelowOwner = 0.2f;

    [Inject] readonly HintsRoot root = null!;
    [Inject] readonly GoalManager goals = null!;

    Node Arrow => field ??= Node.Child("Arrow");

    public void ShowUnder(Node owner)
    {
        Node.SetParent(owner);
        Node.At(0, -DropBelowOwner);
        TryShow();
    }

    public void ResetParent() => Node.SetParent(root.Node);

    public override void SetDisplayWidget(bool active)
    {
        // An owner that hides its own renderers switches these off too, and may give the hint back that way.
        foreach (var renderer in Node.FindAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = true;

        base.SetDisplayWidget(active);
        Arrow.SetActive(active && goals.IsGoalActive(TutorialGoals.Assign));
        if (Arrow.IsActive && !Arrow.IsTweening())
            Arrow.TweenLocalMoveX(ArrowEndPoint, ArrowLoopSeconds).SetEase(Ease.InSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }
}
