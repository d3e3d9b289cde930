namespace Pawlour.Behaviours;

/// <summary>Arrows at the edges of the screen, towards whatever wants attention on that side.</summary>
public sealed class SoftGuidance : BehaviourWidget
{
    const float DistanceToCancel = 1;
    const float EdgeInset = 0.3f;

    readonly List<Node> targets = [];

    [Inject] readonly MapContextManager mapContext = null!;
    [Inject] readonly Camera camera = null!;

    Node Left => field ??= Node.Child("WallHintLeft");

    Node Right => field ??= Node.Child("WallHintRight");

    public void SetTargetToGuideTowards(Node target) => targets.Add(target);

    public void RemoveTargetToGuideTowards(Node target) => targets.Remove(target);

    public void HideWhileMenuUp(bool show)
    {
        // Pending: waits for the HUD's circle hints.
    }

    protected override void Awake() => WantsToShow = true;

    protected override void LateUpdate()
    {
        targets.RemoveAll(static target => target.IsDestroyed);
        Point(Left, side: -1);
        Point(Right, side: 1);
    }

    void Point(Node arrow, int side)
    {
        var view = camera.View;
        foreach (var target in targets)
        {
            var position = target.Position;
            var distance = (position.X - view.Center.X) * side;
            if (distance > DistanceToCancel && MapContextManager.GetMapIDForPosition(position) == mapContext.CurrentMapContext)
            {
                arrow.Position = position with { X = view.Center.X + side * (view.Extents.X - EdgeInset) };
                arrow.SetActive(true);
                return;
            }
        }

        arrow.SetActive(false);
    }
}
