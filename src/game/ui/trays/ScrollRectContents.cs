namespace Pawlour.UI;

/// <summary>A tray's strip of cards: it follows the pointer sideways, coasts when let go, and stops at its ends.</summary>
public sealed class ScrollRectContents : Component
{
    const float CoastBoost = 1.4f;
    const float Friction = 2.5f;
    const float SlowestCoast = 0.5f;
    const float ElasticSpeed = 2500;
    const float WheelPush = 9;

    Vector2 pressPoint;
    float pressScroll;
    float lastX;
    float inertia;
    bool isDragging;

    // Where the strip glides back to once a card has come out of it; null when it rests where it is.
    float? settleAt;

    // The stage that tells this strip when the frame has been laid out.
    Stage? laidOutOn;

    /// <summary>How long the row of cards is, with its margins.</summary>
    public float Length { get; set; }

    /// <summary>The furthest left that the strip goes: 0 when all the cards fit, else negative.</summary>
    public float MaxScrollWidth => MathF.Min(0, RectNode.Width - Length);

    public bool IsMovingOrDragging => isDragging || inertia != 0 || settleAt != null;

    /// <summary>From <see cref="MaxScrollWidth"/> up to 0, which shows the first card.</summary>
    public float Scroll
    {
        get => RectNode.AnchoredPosition.X;
        set => RectNode.AnchoredPosition = RectNode.AnchoredPosition with { X = value };
    }

    ScrollRectContainer Tray => field ??= Node.FindInParents<ScrollRectContainer>()!;

    public void ResetInertia() => (inertia, settleAt) = (0, null);

    public void Rewind() => (Scroll, inertia, isDragging, settleAt) = (0, 0, false, null);

    /// <summary>
    /// A card was pulled out: the strip followed the pull sideways, and now glides back to where it stood at the press,
    /// so the cards the player was looking at are still there, rather than the strip's bare run-on past its last card.
    /// </summary>
    public void ReturnToPress() => (inertia, isDragging, settleAt) = (0, false, pressScroll);

    /// <summary>How far the pointer is from where it was pressed, in canvas units.</summary>
    public Vector2 DragOffset(PointerEvent pointer) => OnCanvas(pointer) - pressPoint;

    public void OnPointerDown(PointerEvent pointer)
    {
        pressPoint = OnCanvas(pointer);
        lastX = pressPoint.X;
        pressScroll = Scroll;
        (inertia, settleAt) = (0, null);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var x = OnCanvas(pointer).X;
        var step = x - lastX;
        lastX = x;
        if (Tray.NavigatingToSection)
            return;

        (isDragging, settleAt) = (true, null);
        inertia = TryScrollBy(step) ? step : 0;
    }

    public void OnEndDrag() => isDragging = false;

    public void OnWheel(float notches) => inertia += notches * WheelPush;

    protected override void Update()
    {
        if (isDragging || Tray.NavigatingToSection)
            return;

        if (settleAt is { } settle)
        {
            var goal = Math.Clamp(settle, MaxScrollWidth, 0);
            Scroll = Maths.MoveTowards(Scroll, goal, ElasticSpeed * Time.DeltaTime);
            settleAt = Scroll == goal ? null : settle;
            return;
        }

        var isCoasting = MathF.Abs(inertia) >= SlowestCoast && TryScrollBy(CoastBoost * inertia);
        inertia = isCoasting ? inertia * (1 - Friction * Time.DeltaTime) : 0;

        // A card that leaves can leave the strip scrolled past its new end.
        if (Scroll < MaxScrollWidth)
            Scroll = Maths.MoveTowards(Scroll, MaxScrollWidth, ElasticSpeed * Time.DeltaTime);
    }

    /// <summary>False when the strip ran into one of its ends.</summary>
    bool TryScrollBy(float step)
    {
        var wanted = Scroll + step;
        Scroll = Math.Clamp(wanted, MaxScrollWidth, 0);
        return wanted > MaxScrollWidth && wanted < 0;
    }

    // Whatever moved the strip or its window this frame, a scroll, a tween or a new size of the screen, has been laid out.
    protected override void OnEnable()
    {
        laidOutOn = Runtime.Current.Stage;
        laidOutOn.LaidOut += Tray.MarkCardsOutOfView;
    }

    protected override void OnDisable()
    {
        if (laidOutOn != null)
            laidOutOn.LaidOut -= Tray.MarkCardsOutOfView;
        laidOutOn = null;
    }

    Vector2 OnCanvas(PointerEvent pointer) => Node.FindInParents<Canvas>()!.Node.ToLocal(pointer.WorldPosition);
}
