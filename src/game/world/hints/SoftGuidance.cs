namespace Pawlour.Behaviours;

/// <summary>Arrows at the edges of the screen, towards whatever wants attention out of sight on that side.</summary>
public sealed class SoftGuidance : BehaviourWidget
{
    const float EdgeInset = 0.42f;

    readonly List<Node> targets = [];

    [Inject] readonly MapContextManager mapContext = null!;
    [Inject] readonly Camera camera = null!;
    [Inject] readonly HUDUIController hud = null!;

    Node Left => field ??= Node.Child("WallHintLeft");

    Node Right => field ??= Node.Child("WallHintRight");

    public void SetTargetToGuideTowards(Node target) => targets.Add(target);

    public void RemoveTargetToGuideTowards(Node target) => targets.Remove(target);

    public void HideWhileMenuUp(bool show) => hud.SetCircleHintSortingLayer(show ? SortingLayer.UI : SortingLayer.Default);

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
            var isOffScreen = (position.X - view.Center.X) * side > view.Extents.X;
            if (isOffScreen && MapContextManager.GetMapIDForPosition(position) == mapContext.CurrentMapContext)
            {
                arrow.Position = position with { X = view.Center.X + side * (view.Extents.X - EdgeInset) };
                arrow.Get<GuidanceArrow>()!.Target = target;
                arrow.SetActive(true);
                return;
            }
        }

        arrow.SetActive(false);
    }
}
