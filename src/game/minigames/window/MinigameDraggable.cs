/*
 * Moves a node with the pointer between a tap and its release. OnTapStart lifts it, OnDrag carries
 * it, and OnTapEnd lets the subclass judge the spot in Drop before GoHome glides it back. Awake
 * takes the node's current place as home, so it has to be positioned before then. IsHeld guards
 * the steps that follow a tap.
 */
namespace Pawlour.UI;

/// <summary>Something that lifts into the hand, leans as it is carried, and glides home when it is let go.</summary>
public abstract class MinigameDraggable : InteractableBehaviour
{
    const float GlideTime = 0.2f;
    const float LiftScale = 1.12f;
    const float LeanPerSpeed = -1.6f;
    const float MostLean = 16;
    const float LeanRate = 14;
    const float DropBoxSize = 0.75f;

    Canvas? lift;
    Vector2 home;
    /// <summary>
    /// Kept from the tap so that the node does not jump to put its own position under the pointer.
    /// </summary>
    Vector2 grip;
    float lastX;

    public bool IsHeld { get; private set; }

    protected virtual bool Leans => true;

    public override void OnTapStart(PointerEvent data)
    {
        Node.KillTweens();
        Node.TweenScale(LiftScale, GlideTime).SetEase(Ease.OutBack);
        (IsHeld, grip, lastX) = (true, Node.Position - data.WorldPosition, Node.Position.X);
        lift!.OverridesSorting = true;
    }

    public override void OnDrag(PointerEvent data)
    {
        if (IsHeld)
            Node.Position = data.WorldPosition + grip;
    }

    public override void OnTapEnd(PointerEvent data)
    {
        if (!IsHeld)
            return;

        // Runs first because IsOver tests the node's present position, which the glide is about to
        // change.
        Drop();
        GoHome();
    }

    protected virtual void Drop() { }

    protected bool IsOver(RectNode target) => Rect.FromCenter(Node.Position, new Vector2(DropBoxSize)).Overlaps(target.WorldRect);

    protected override void Awake()
    {
        home = Node.LocalPosition;
        lift = Node.Add(MinigameWindowLayout.OverlayCanvas(isLifted: false));
    }

    protected override void Update()
    {
        if (!IsHeld || !Leans || Time.DeltaTime <= 0)
            return;

        // Moving right gives a negative angle: 5 units a second lean to -8, and from 10 on the
        // angle stays at -16.
        var lean = Maths.Clamp((Node.Position.X - lastX) / Time.DeltaTime * LeanPerSpeed, -MostLean, MostLean);
        Node.LocalRotation = Maths.Lerp(Node.LocalRotation, lean, LeanRate * Time.DeltaTime);
        lastX = Node.Position.X;
    }

    // The release may have happened while the game was away.
    protected override void OnPauseChanged(bool paused)
    {
        // Goes home without calling Drop, so an interrupted drag is not judged as a delivery.
        if (!paused && IsHeld)
            GoHome();
    }

    void GoHome()
    {
        IsHeld = false;
        Node.KillTweens();
        Node.TweenScale(1, GlideTime);
        Node.TweenRotate(0, GlideTime);
        Node.TweenLocalMove(home, GlideTime).OnComplete(() => lift!.OverridesSorting = false);
    }
}
