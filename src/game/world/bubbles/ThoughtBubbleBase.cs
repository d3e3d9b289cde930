namespace Pawlour.Behaviours;

/// <summary>A bubble that drifts after its owner and says what it wants. A tap on it is a tap on the owner.</summary>
public abstract class ThoughtBubbleBase : InteractableBehaviour
{
    const float FollowRate = 5;
    const float UnfocusedAlpha = 0.75f;

    [Inject] readonly WorldModes modes = null!;
    [Inject] readonly ResourceManager resources = null!;

    Vector2 velocity;
    string? targetBone;
    bool isFocused = true;

    public Vector2 BubbleOffset { get; set; }

    public Vector2 BoneOffset { get; set; }

    /// <summary>The owner's wish, which the modes suppress but do not change.</summary>
    public bool WantsToShow { get; private set; }

    public BehaviourBase Owner { get; set; } = null!;

    public Node? TargetTransform { get; private set; }

    public AnimatorBase? TargetAnimator { get; private set; }

    /// <summary>The bubble asks for a tap with its "!" rather than saying what its owner wants.</summary>
    public bool IsAlert { get; private set; }

    /// <summary>Where the cloud stands, or will once it has drifted to its owner.</summary>
    public Rect Area => Cloud.LocalBounds.Moved(TargetTransform.Exists() ? Goal : Node.Position);

    Vector2 Goal => targetBone == null || !TargetAnimator.Exists()
        ? TargetTransform!.Position + BubbleOffset
        : TargetAnimator.GetBonePosition(targetBone) + BoneOffset;

    protected ResourceManager Resources => resources;

    protected SpriteRenderer Cloud => field ??= Node.Child<SpriteRenderer>("ThoughtBubbleRenderer");

    protected SpriteRenderer AttentionIcon => field ??= Node.Child<SpriteRenderer>("AttentionIcon");

    /// <summary>A frame longer than this makes the bubble jump to its place.</summary>
    protected virtual float LongestSmoothFrame => float.PositiveInfinity;

    List<SpriteRenderer> Parts => field ??= Node.FindAllInChildren<SpriteRenderer>(includeInactive: true);

    public void TryShow()
    {
        WantsToShow = true;
        if (!modes.HidesWidgets)
            SetThoughtBubbleActive(true);
    }

    public void Hide()
    {
        WantsToShow = false;
        SetThoughtBubbleActive(false);
    }

    /// <summary>Pins a badge in from the cloud's top left corner, whatever its shape, so that it shows and hides with the wish.</summary>
    public void WearOnCorner(Node badge, Vector2 inset)
    {
        badge.SetParent(Cloud.Node);
        var cloud = Cloud.LocalBounds;
        badge.LocalPosition = new Vector2(cloud.Left + inset.X, cloud.Top - inset.Y);
    }

    public void SetThoughtBubbleActive(bool active) => Cloud.Node.SetActive(active);

    public void JumpToPoint(Vector2 point) => Node.Position = point + BubbleOffset;

    public void SetTarget(Node target) => (TargetTransform, targetBone) = (target, null);

    public void SetTargetBone(Node target, AnimatorBase animator, string bone) =>
        (TargetTransform, TargetAnimator, targetBone) = (target, animator, bone);

    /// <summary>Dims or restores the bubble, and answers with its new alpha.</summary>
    public float SetFocus(bool focus)
    {
        isFocused = focus;
        var alpha = focus ? 1 : UnfocusedAlpha;
        foreach (var part in Parts)
            part.Alpha = alpha;

        return alpha;
    }

    public bool GetFocus() => isFocused;

    public void SetCloudTint(Color color) => Cloud.Color = color with { A = Cloud.Alpha };

    public abstract void SetupTraits(IReadOnlyList<CatTrait> traits, Color color);

    public void SetAlert(bool alert)
    {
        IsAlert = alert;
        ShowAlert(alert);
    }

    protected abstract void ShowAlert(bool alert);

    public virtual void SetDisplayTraitMatchIcon(bool display) { }

    public override void OnTapStart(PointerEvent data) => Owner.OnTapStart(data);

    public override void OnDrag(PointerEvent data) => Owner.SwitchInputToCameraPanner(data);

    protected override void Awake()
    {
        modes.Watch(this, SetSuppressed, SetSuppressed);
        Owner.WhenDestroyed(Node.Destroy);
    }

    protected override void LateUpdate()
    {
        if (!WantsToShow || !TargetTransform.Exists())
            return;

        var goal = Goal;
        var jumps = Time.DeltaTime > LongestSmoothFrame;
        velocity = jumps ? Vector2.Zero : (velocity + goal - Node.Position) * FollowRate * Time.DeltaTime;
        Node.Position = jumps ? goal : Node.Position + velocity;

        // At one order the parts draw in tree order, so that another bubble never comes between them.
        var order = -(int)(TargetTransform.Position.Y * 1000);
        foreach (var part in Parts)
            part.Order = order;
    }

    void SetSuppressed(bool suppressed) => SetThoughtBubbleActive(!suppressed && WantsToShow);
}
