namespace Pawlour.Animators;

/// <summary>Drives a skeleton: turns modes into poses, slips in a fidget ("tick") now and then, and sorts it by depth.</summary>
public abstract class AnimatorBase : Component, IRenderer, IGameStartable, IGameTickable
{
    const float TickDelayMin = 5;
    const float TickDelayMax = 6;

    [Inject] readonly StartableManager startables = null!;

    float tickCooldown;
    bool canTick = true;
    Routine? ticking;
    string? fidgetsPose;
    Dictionary<string, List<string>>? fidgetsTable;
    List<string>? fidgets;

    public ItemInstance? ItemInstance { get; set; }

    public AnimationMode CurrentMode { get; protected set; }

    /// <summary>Switched off by whoever pins the depth themselves.</summary>
    public bool ShouldUpdateRendererSortingOrder { get; set; } = true;

    /// <summary>Another entity to sort with, such as the customer who carries this cat.</summary>
    public BehaviourBase? ReferenceBehaviour { get; set; }

    public int DefaultSortingOffset { get; init; }

    public SkeletonAnimation Animation => field ??= Node.FindInChildren<SkeletonAnimation>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Node.Path} has no skeleton.");

    public AnimationState State => Animation.State;

    /// <summary>The rearmost piece of the skeleton.</summary>
    public Renderer BaseRenderer => Animation.Pieces[0];

    /// <summary>The looping animation that the current mode chose.</summary>
    public string Pose { get; protected set; } = "";

    /// <summary>The order that this belongs at now, offset included.</summary>
    public int SortingOrder => CalculateSortingOrderFromCoordinate(SortingPosition) + SortingOffset;

    protected Vector2 SortingPosition => (ReferenceBehaviour.Exists() ? ReferenceBehaviour.Node : Node).Position;

    protected int SortingOffset { get; set; }

    protected Dictionary<AnimationMode, string[]> ModesToPoses { get; set; } = [];

    /// <summary>Lead-ins, which play once before a mode's pose.</summary>
    protected Dictionary<AnimationMode, string[]> ModesToPres { get; set; } = [];

    protected Dictionary<string, List<string>> PosesToTicks { get; set; } = [];

    /// <summary>The seconds that a tick loops for; one that is not listed plays once.</summary>
    protected Dictionary<string, float> TicksToDurations { get; set; } = [];

    /// <summary>Lower on the screen is nearer, and so is further left at the same height.</summary>
    public static int CalculateSortingOrderFromCoordinate(Vector2 position) => -((int)(position.Y * 1000) + (int)(position.X * 100));

    /// <summary>Ends a subclass's set-up.</summary>
    public void ReadyForStartup()
    {
        startables.RegisterForStartup(this);
        startables.RegisterForTickUpdates(this);
    }

    public virtual void GameStarted()
    {
        if (!IsActiveAndEnabled)
            return;

        StartTicking();
        UpdateRendererSortingOrders();
    }

    public virtual void Tick()
    {
        if (ShouldUpdateRendererSortingOrder)
            UpdateRendererSortingOrders();
    }

    public void SetAnimation(string animation) => State.SetAnimation(0, animation, loop: true);

    public virtual void PlayAnimationOneShot(string animation) => State.SetAnimation(0, animation, loop: false);

    public void QueueAnimation(string animation) => State.AddAnimation(0, animation, loop: true);

    public virtual float PlayAnimationAndGetDuration(string animation) => State.SetAnimation(0, animation, loop: false).Duration;

    public float QueueAnimationAndGetDuration(string animation) => State.AddAnimation(0, animation, loop: false).Duration;

    public void SetAnimationSpeedModifier(float modifier) => State.TimeScale = modifier;

    public void SetFaceLeft(bool faceLeft) => Animation.Skeleton.FlipX = !faceLeft;

    public bool GetIsFacingLeft() => !Animation.Skeleton.FlipX;

    /// <summary>Where a bone is in the world; the skeleton's foot when it has no such bone.</summary>
    public Vector2 GetBonePosition(string bone) =>
        Animation.Skeleton.FindBone(bone) is { } found ? Animation.WorldPosition(found) : Animation.Node.Position;

    public AnimationMode GetCurrentMode() => CurrentMode;

    public virtual void SetMode(AnimationMode mode)
    {
        CurrentMode = ModesToPoses.ContainsKey(mode) ? mode : AnimationMode.Idle;
        UpdatePose();
    }

    /// <summary>Draws one of the current mode's poses afresh, and starts it.</summary>
    public virtual void UpdatePose()
    {
        if (ModesToPres.TryGetValue(CurrentMode, out var leadIns))
        {
            Pose = leadIns.RandomItem()!;
            SetAnimation(Pose);
        }

        if (!ModesToPoses.TryGetValue(CurrentMode, out var poses))
            return;

        if (poses.Length == 0)
        {
            Log.Info($"Found no poses for mode: {CurrentMode}");
            return;
        }

        Pose = poses.RandomItem()!;
        if (leadIns != null)
            QueueAnimation(Pose);
        else
            SetAnimation(Pose);
    }

    public void DisableAnimatorTicks()
    {
        canTick = false;
        ticking?.Stop();
    }

    public void ResumeCoroutines()
    {
        canTick = true;
        StartTicking();
    }

    public virtual void SetSortingLayer(SortingLayer sortingLayer)
    {
        foreach (var piece in Animation.Pieces)
            piece.Layer = sortingLayer;
    }

    public void OffsetSortingOrder(int offset) => SortingOffset = offset;

    public virtual void ResetRendererSortingOrders() => SortingOffset = DefaultSortingOffset;

    public virtual void UpdateRendererSortingOrders() => Animation.SetSorting(BaseRenderer.Layer, SortingOrder);

    // A skeleton is sorted again on every tick.
    public void SetDrawOrderDirty() { }

    protected override void OnDestroy()
    {
        startables.UnregisterForTickUpdates(this);
        startables.DeregisterForStartup(this);
    }

    void StartTicking()
    {
        ticking?.Stop();
        ticking = StartRoutine(RunTicks());
    }

    IEnumerator RunTicks()
    {
        while (canTick)
        {
            tickCooldown -= Time.DeltaTime;
            if (tickCooldown <= 0 && FidgetsOf(Pose) is [_, ..] ticks)
                PlayTick(ticks.RandomItem()!);

            yield return null;
        }
    }

    /// <summary>
    /// A pose without fidgets would otherwise be looked up on every frame once the cooldown has run out, so the last answer is
    /// kept for as long as the pose and the table stay the same.
    /// </summary>
    List<string>? FidgetsOf(string pose)
    {
        if (!ReferenceEquals(pose, fidgetsPose) || !ReferenceEquals(PosesToTicks, fidgetsTable))
            (fidgetsPose, fidgetsTable, fidgets) = (pose, PosesToTicks, PosesToTicks.GetValueOrDefault(pose));

        return fidgets;
    }

    void PlayTick(string tick)
    {
        var hold = TicksToDurations.GetValueOrDefault(tick);
        tickCooldown = hold + Rng.Range(TickDelayMin, TickDelayMax);
        PlayAnimationOneShot(tick);
        if (hold <= 0)
        {
            QueueAnimation(Pose);
            return;
        }

        SetAnimation(tick);
        After(hold, () =>
        {
            if (canTick)
                SetAnimation(Pose);
        });
    }
}
