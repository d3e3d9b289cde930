namespace Pawlour.Behaviours;

/// <summary>A cat in the world: it can be tapped, carried to a customer or a station, and held by a customer.</summary>
public sealed partial class CatBehaviour : BehaviourBase, IGameStartable
{
    /// <summary>Higher than this above a customer's feet, a cat is off the floor and casts no shadow of its own.</summary>
    const float LiftedHeight = 0.1f;

    static readonly TimeSpan MeowCooldown = TimeSpan.FromSeconds(1);
    static readonly Vector2 RewardOffset = new(0, 1);

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly MinigameManager minigames = null!;
    [Inject] readonly Factory<CatAI> aiFactory = null!;

    AnimatorBase? holder;
    Bone? holderBone;
    DateTime lastMeowTime;

    public CatInstance Cat => (CatInstance)ItemInstance!;
    public CatAI CatAI => (CatAI)AI!;
    public CatAnimator Animator => field ??= Node.Child<CatAnimator>("CatRenderer");
    public CatNameRenderer CatNameRenderer => field ??= Node.Child<CatNameRenderer>("CatNameRenderer");
    public RewardHeartsRenderer RewardHeartsRenderer => field ??= Node.Child<RewardHeartsRenderer>("HeartRewards");

    public bool IsInteractingWithCustomer { get; private set; }
    public bool IsAttachedToCustomerBone { get; private set; }
    public bool IsOnFurniture { get; set; }

    Bone BodyBone => field ??= Animator.Animation.Skeleton.FindBone(CatAnimator.BodyBone)!;

    bool IsOffTheFloor => IsDragging || IsOnFurniture || Cat.IsAssignedToStation
        || (IsAttachedToCustomerBone && Node.Position.Y > holder?.Node.Position.Y + LiftedHeight);

    /// <summary>A player who has yet to serve anybody or play a game is asked for a brush.</summary>
    public void GameStarted()
    {
        RefreshNavigation();
        minigames.OfferFirstBrush(Cat);
    }

    public override void OnTapStart(PointerEvent pointer) => CatAI.HandleBehaviourTap(pointer);

    public void JumpToPoint(Vector2 point)
    {
        Place(point);
        UpdateRenderersAndColliders();
    }

    public void Meow()
    {
        if (Time.UtcNow <= lastMeowTime + MeowCooldown)
            return;

        audio.PlayAudioEvent(AudioEvent.CatNoise);
        lastMeowTime = Time.UtcNow;
    }

    /// <summary>Marks the cat's coming or going, so that it does not simply blink in or out of a room that is being watched.</summary>
    public void Puff()
    {
        if (Animator.BaseRenderer.Enabled && Camera.Main.View.Grown(1).Contains(Node.Position))
            Node.Parent!.AddChild(CatLayout.Puff().At(Node.Position.X, Node.Position.Y));
    }

    /// <summary>The cat lets go of everything that it held at once; its node goes at the end of the frame.</summary>
    public void RemoveFromWorld()
    {
        CatAI.FullInterrupt();
        CatAI.StopAllTasks();
        StopMinigames();
        NavigationAgent?.UnreserveLastDestination();
        Puff();
        Cat.Behaviour = null;
        Cat.IsInWorld = false;
        Node.SetActive(false);
        Node.Destroy();
    }

    /// <summary>Puts the preview away, and back over the cat's head for the next time.</summary>
    public void HideRewardPreview()
    {
        RewardHeartsRenderer.Hide();
        RewardHeartsRenderer.StartFollowBehaviour(this, CatAnimator.HeadBone, RewardOffset);
    }

    public void StopMinigames() => CatAI.SetMinigamesEnabled(false);

    public void StartInteraction() => SetInteracting(true);

    public void EndInteraction() => SetInteracting(false);

    public void AttachToCustomerBone(BehaviourBase customer, Bone? bone)
    {
        (holder, holderBone) = (customer.AI?.Animator as AnimatorBase, bone);
        LockBoneAttachment();
    }

    public void LockBoneAttachment() => IsAttachedToCustomerBone = true;

    public void UnlockBoneAttachment() => IsAttachedToCustomerBone = false;

    public override void UpdateRenderersAndColliders()
    {
        if (IsDestroyed)
            return;

        var isShown = IsOnShownMap && !Modes.IsFurnitureModeActive;

        // A station would look bare without its cat, so that one stays while the lounge is being furnished.
        SetRenderersActive(isShown || (IsOnShownMap && Cat.IsAssignedToStation));
        SetCollidersActive(isShown && !Modes.IsPhotoModeShowing && !IsInteractingWithCustomer);
    }

    public override void SetRenderersActive(bool active)
    {
        foreach (var piece in Animator.Animation.Pieces)
            piece.Enabled = active;

        RefreshShadow();
    }

    /// <summary>Runs once both skeletons have been posed for the frame, so that the cat never trails the arms that hold it.</summary>
    protected override void LateUpdate()
    {
        if (IsAttachedToCustomerBone && holder.Exists() && holderBone is not null)
            Node.Position = holder.Animation.WorldPosition(holderBone) - Animator.Animation.Skeleton.Position(BodyBone);

        Fall();
        RefreshShadow();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Startables.DeregisterForStartup(this);
    }

    void Place(Vector2 point)
    {
        Node.Position = point;
        (Cat.PositionX, Cat.PositionY) = (point.X, point.Y);
        RefreshNavigation();
    }

    void RefreshShadow() => SetShadowVisible(Animator.BaseRenderer.Enabled && !IsOffTheFloor);

    void SetInteracting(bool isInteracting)
    {
        IsInteractingWithCustomer = isInteracting;
        UpdateRenderersAndColliders();
    }

    void SetInstance(CatInstance cat)
    {
        cat.SetBehaviour(this);
        var name = texts.GetString(cat.Info.Name);
        Node.Name = $"{cat.ItemID} {name}";
        Node.Position = new Vector2(cat.PositionX, cat.PositionY);

        // Several cats are often dealt into a room in one frame, and a hop reserves nothing by itself.
        RefreshNavigation();
        OnDestinationReached += RefreshNavigation;

        CatNameRenderer.SetText(name);
        HideRewardPreview();
        Animator.SetupAnimator(cat.Info.ResourceTag);
        if (data.PersonalityAnimationsDB.Items.Find(row => row.Trait == cat.Info.Traits[0]) is { } manner)
            Animator.SetPersonalityAnimations(manner);

        AI = aiFactory.Create();
        CatAI.Setup(this);
        GenerateShadow();
        FollowWorldModes();
        UpdateRenderersAndColliders();
        Startables.RegisterForStartup(this);
    }

    public sealed class Factory : TemplateFactory<CatBehaviour>
    {
        [Inject] readonly CatsRoot root = null!;

        /// <summary>Makes a cat where its record says that it is.</summary>
        public CatBehaviour Create(CatInstance cat)
        {
            var behaviour = Spawn(root.Node);
            behaviour.SetInstance(cat);
            return behaviour;
        }

        Node? prepared;

        /// <summary>
        /// Makes a cat's nodes ahead, for the next cat to use, in a frame with time to spare: the first cat's cost many
        /// times what the others' do.
        /// </summary>
        public void Prepare() => prepared ??= CatLayout.Build();

        protected override Node Template()
        {
            var nodes = prepared ?? CatLayout.Build();
            prepared = null;
            return nodes;
        }
    }
}
