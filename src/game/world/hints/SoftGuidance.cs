namespace Pawlour.Behaviours;

/// <summary>Arrows at the edges of the screen, towards whatever wants attention out of sight on that side.</summary>
public sealed class SoftGuidance : BehaviourWidget
{
    const float EdgeInset = 0.42f;
    const float GapFromGuest = 0.05f;

    /// <summary>An arrow's size, which is also the area that takes its tap.</summary>
    public static readonly Vector2 ArrowSize = new(0.8f, 0.8f);

    readonly List<Node> targets = [];
    readonly List<Rect> bodies = [];

    [Inject] readonly MapContextManager mapContext = null!;
    [Inject] readonly Camera camera = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly WorldManager world = null!;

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
                arrow.Position = ClearOfGuests(position with { X = view.Center.X + side * (view.Extents.X - EdgeInset) }, view);
                arrow.Get<GuidanceArrow>()!.Target = target;
                arrow.SetActive(true);
                return;
            }
        }

        arrow.SetActive(false);
    }

    /// <summary>
    /// The arrow points from the height of what it points at, unless a guest stands at the edge there: then it moves
    /// just above them, or below if the view has no room above.
    /// </summary>
    Vector2 ClearOfGuests(Vector2 point, Rect view)
    {
        bodies.Clear();
        foreach (var customer in world.CustomersInWorld)
        {
            if (customer.Behaviour is CustomerBehaviour { IsDestroyed: false } behaviour)
                bodies.Add(behaviour.BodyArea);
        }

        var half = ArrowSize.Y / 2 + GapFromGuest;
        var best = point.Y;
        var bestDistance = float.MaxValue;
        if (IsClear(point.Y))
            return point;

        foreach (var body in bodies)
        {
            foreach (var y in (ReadOnlySpan<float>)[body.Top + half, body.Bottom - half])
            {
                var distance = Math.Abs(y - point.Y);
                if (distance < bestDistance && y - half >= view.Bottom && y + half <= view.Top && IsClear(y))
                    (best, bestDistance) = (y, distance);
            }
        }

        return point with { Y = best };

        bool IsClear(float y)
        {
            var box = Rect.FromCenter(point with { Y = y }, ArrowSize);
            foreach (var body in bodies)
            {
                if (box.Overlaps(body))
                    return false;
            }

            return true;
        }
    }
}
