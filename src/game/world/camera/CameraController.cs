namespace Pawlour.Behaviours;

/// <summary>Eases the camera after a target that stays inside the shown map.</summary>
public sealed class CameraController : Component
{
    public const float DefaultCameraSize = 5;
    public const float TallCameraSize = 5.8f;
    public const float EdgeStretchDistance = 2;

    const float Damping = 0.05f;
    const float TallestOrdinaryAspect = 0.5f;

    [Inject] readonly MapBoundsManager maps = null!;
    [Inject] readonly Camera camera = null!;
    [Inject] readonly MapContextManager contexts = null!;
    [Inject] readonly CatLoungeEntranceBehaviour stairs = null!;
    [Inject] readonly CatLoungeExitBehaviour wayDown = null!;
    [Inject] readonly HUDUIController hud = null!;

    readonly List<Rect> sideButtons = [];

    Vector2 target;
    Vector2 velocity;
    bool isControlled;
    float lastHalfWidth;

    /// <summary>What the player or the game last chose to look at; a change of the window's shape is not a choice.</summary>
    (float Left, float Right, Keep Side) chosen;

    enum Keep
    {
        LeftEnd,
        Middle,
        RightEnd,
    }

    public bool LockCamera { get; set; }

    /// <summary>Lets a drag pull the view a little past the bounds, from where it springs back.</summary>
    public bool CameraStretchy { get; set; }

    /// <summary>Half the width and half the height of the view.</summary>
    public Vector2 GetCameraSize() => camera.View.Extents;

    public void PanToPoint(Vector2 targetPoint)
    {
        target = InBounds(targetPoint);
        Choose();
    }

    public void PanByVector(Vector2 deltaVector)
    {
        isControlled = true;
        var wanted = target + deltaVector;
        PanToPoint(CameraStretchy ? wanted with { Y = target.Y } : wanted);
        if (CameraStretchy)
            target.X += Math.Clamp(wanted.X - target.X, -EdgeStretchDistance, EdgeStretchDistance);
    }

    public void Release()
    {
        isControlled = false;
        PanToPoint(target);
    }

    protected override void Awake()
    {
        FitToWindow();
        EnterMap();
        maps.OnCameraBoundsUpdated += EnterMap;
    }

    protected override void Update()
    {
        FitToWindow();
        if (LockCamera)
            return;

        // A resized window changes what is in bounds, and a view at the door end, where each visit starts, stays at it
        // when the stairs that a level brings move that end.
        if (!isControlled)
            target = InBounds(chosen.Side == Keep.LeftEnd ? target with { X = float.MinValue } : target);

        var next = Maths.SmoothDamp(Node.Position, target, ref velocity, Damping, Time.DeltaTime);
        Node.Position = CameraStretchy ? next : InBounds(next);
    }

    void FitToWindow()
    {
        camera.HalfHeight = camera.Aspect < TallestOrdinaryAspect ? TallCameraSize : DefaultCameraSize;

        // Past the ends of the whole room the garden is drawn for so far, and no further.
        camera.WidestView = WholeMap.Width + 2 * RoomLayout.Outdoors;

        // A window that changes shape keeps what the player chose to look at: a view against an end of the room keeps that
        // end, so the door and the line stay in sight, and any other keeps its middle. The left end itself may move with
        // the shape, to keep the way to the other map out from under the side buttons. It is worked out from the choice,
        // not from the last shape, so that a trip through a window wide enough for the whole room brings the view back.
        var halfWidth = GetCameraSize().X;
        if (lastHalfWidth > 0 && halfWidth != lastHalfWidth)
        {
            var x = chosen.Side switch
            {
                Keep.LeftEnd => float.MinValue,
                Keep.RightEnd => chosen.Right - halfWidth,
                _ => (chosen.Left + chosen.Right) / 2,
            };
            var shift = InBounds(target with { X = x }) - target;
            target += shift;
            Node.Position = InBounds(Node.Position + shift);
        }

        lastHalfWidth = halfWidth;
    }

    void Choose()
    {
        const float AtAnEnd = 0.01f;
        var halfWidth = GetCameraSize().X;
        var (leftmost, rightmost) = (InBounds(target with { X = float.MinValue }).X, InBounds(target with { X = float.MaxValue }).X);
        var side = target.X <= leftmost + AtAnEnd ? Keep.LeftEnd : target.X >= rightmost - AtAnEnd ? Keep.RightEnd : Keep.Middle;
        chosen = (target.X - halfWidth, target.X + halfWidth, side);
    }

    // There is nothing to see between the maps, so the camera cuts rather than flies.
    void EnterMap()
    {
        PanToPoint(Node.Position);
        (Node.Position, velocity) = (target, Vector2.Zero);
    }

    /// <summary>
    /// The map's bounds, and past their right end the room that the side buttons take from the view, so that the player
    /// can bring whatever stands at that end out from under them.
    /// </summary>
    Rect Shown
    {
        get
        {
            var bounds = maps.GetCurrentCameraBounds().Bounds;
            var view = camera.View;
            var reserve = HUDLayout.RightColumnReach * MathF.Min(view.Width / Canvas.ReferenceSize.X, view.Height / Canvas.ReferenceSize.Y);
            return bounds with { Width = bounds.Width + reserve };
        }
    }

    /// <summary>The whole of the shown map, its locked parts included, as far as a camera on its unlocked part could look.</summary>
    Rect WholeMap
    {
        get
        {
            var floor = Floorplan.WholeFloor(contexts.CurrentMapContext).Grown(ExpansionManager.CameraMargin / 2);
            return Rect.FromMinMax(new(floor.Left, 0), new(floor.Right, 0)).Union(Shown);
        }
    }

    /// <summary>
    /// Where the view may go: what is shown, and in a window wider than that, as much more of the whole map as fills the
    /// view, on the side where it is locked, so that the player sees what is still to come and the sign that says when.
    /// A window wider than the whole map sees it in the middle, with the garden round it.
    /// </summary>
    Rect Reach
    {
        get
        {
            var (shown, whole) = (Shown, WholeMap);
            var width = MathF.Min(camera.View.Width, whole.Width);
            if (width <= shown.Width)
                return ClearOfSideButtons(shown);

            var left = MathF.Max(MathF.Min(shown.Left, whole.Right - width), whole.Left);
            return ClearOfSideButtons(shown with { X = left, Width = width });
        }
    }

    /// <summary>
    /// The reach, with its left end moved where a view resting there would leave the way to the other map under the side
    /// buttons: in by no more than the margin beyond the room, when that brings the way out from under them, or else out,
    /// into the garden or the part still locked, just far enough to leave it out of sight, as a phone-shaped window does,
    /// so that the player drags to find it rather than taps a button in its place. The view's width fixes where its right
    /// edge falls at that end, so no one place for the stairs would do this.
    /// </summary>
    Rect ClearOfSideButtons(Rect reach)
    {
        var view = camera.View;
        if (reach.Width < view.Width)
            return reach;

        // The buttons go with the view, so put them where they would be with the view against the left end.
        var resting = new Vector2(reach.Left + view.Width, view.Top);
        hud.GetRightSideButtons(sideButtons, resting);
        var (covered, inward, outward) = (false, 0f, 0f);
        foreach (var drawing in (contexts.CurrentMapContext == MapID.Cafe ? (LoungeFixture)stairs : wayDown).Drawings)
        {
            if (!drawing.IsActiveAndEnabled || drawing.Sprite == null)
                continue;

            var drawn = drawing.Bounds;
            foreach (var button in sideButtons)
            {
                if (button.Bottom >= drawn.Top || button.Top <= drawn.Bottom)
                    continue;

                covered |= button.Left < drawn.Right && button.Right > drawn.Left && drawn.Left < resting.X;
                (inward, outward) = (MathF.Max(inward, drawn.Right - button.Left), MathF.Max(outward, button.Right - drawn.Left));
            }
        }

        if (!covered)
            return reach;

        var left = inward <= ExpansionManager.CameraMargin / 2 && inward < outward ? reach.Left + inward : reach.Left - outward;
        return Rect.FromMinMax(new(left, reach.Bottom), new(MathF.Max(reach.Right, left + view.Width), reach.Top));
    }

    Vector2 InBounds(Vector2 point)
    {
        var reach = Reach;
        return Rect.FromCenter(reach.Center, Vector2.Max(reach.Size - 2 * GetCameraSize(), Vector2.Zero)).ClosestPoint(point);
    }
}
