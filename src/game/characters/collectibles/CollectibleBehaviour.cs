namespace Pawlour.Behaviours;

/// <summary>A pickup in the world: hearts, a currency, an item or a customer's note.</summary>
public class CollectibleBehaviour : BehaviourBase
{
    protected const float IconSize = 0.75f;
    const float NoteSize = 0.66f;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly StatisticsManager statistics = null!;

    public CollectibleInstance CollectibleInstance => (CollectibleInstance)ItemInstance!;
    public CollectibleAI CollectibleAI => (CollectibleAI)AI!;
    public SpriteRenderer Icon => field ??= Node.Child<SpriteRenderer>("CollectibleRenderer");

    /// <summary>Keeps the picture that the icon has now.</summary>
    public bool IconLock { get; set; }

    public bool ShouldShowAmountText { get; set; } = true;

    /// <summary>Given by the sheet that is up, such as a goal's reward, and so flown over it; the café's wait beneath it.</summary>
    public bool IsSheetsOwn { get; set; }

    /// <summary>
    /// Comes loose where it lies instead of hopping up, and drops towards its counter before it turns for it,
    /// so that on its way out of a panel it passes over nothing that is written there.
    /// </summary>
    public bool LeavesDownwards { get; set; }

    Label AmountText => field ??= Node.Child<Label>("AmountText");
    Label AmountTextOnImage => field ??= Node.Child<Label>("AmountTextOnImage");

    public void SetSpriteIfIconNotLocked(Sprite? sprite)
    {
        if (IconLock || sprite is null)
            return;

        // A sofa and a gem are the same size as prizes, and both turn about their middles.
        var scale = (CollectibleInstance.IsNote ? NoteSize : IconSize) / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height);
        Icon.Sprite = sprite;
        Icon.Node.LocalScale = new Vector2(scale);
        Icon.Node.LocalPosition = -sprite.Bounds.Center * scale;
    }

    /// <summary>Locks the icon to a picture, if there is one.</summary>
    public CollectibleBehaviour Showing(Sprite? sprite)
    {
        SetSpriteIfIconNotLocked(sprite);
        IconLock = sprite is not null;
        return this;
    }

    public void SetAmountText(string text) => AmountText.Text = AmountTextOnImage.Text = text;

    public void SetAmountTextActive(bool active) =>
        AmountText.Node.SetActive(active && ShouldShowAmountText && !AmountTextOnImage.Node.IsActive);

    public void PutAmountTextOverImage()
    {
        AmountText.Node.SetActive(false);
        AmountTextOnImage.Node.SetActive(true);
    }

    /// <summary>Takes down the amount shown beside anything but hearts, whose count goes with them to the counter.</summary>
    public void FireCollectFeedback()
    {
        if (CollectibleInstance.Currency != Currency.Hearts)
            AmountText.Node.SetActive(false);
    }

    public void FireTapEffect(Color color)
    {
        var sparks = Node.Child<ParticleEmitter>("Sparks");
        sparks.Color = color;
        sparks.Play();
    }

    /// <summary>Takes the pickup out of the save and the scene, unpaid.</summary>
    public void Kill()
    {
        world.RemoveCollectibleFromWorld(CollectibleInstance);
        Node.Destroy();
    }

    public override void OnTapStart(PointerEvent data)
    {
        if (CollectibleAI.ShouldAutoCollect || CollectibleAI.IsCollected)
            return;

        CollectibleAI.Collect();
        statistics.SendEvent(TrackedEvent.TapCollectable, new() { ["Currency"] = CollectibleInstance.Currency.ToString() });
    }

    // Its factory sets it down where it falls, which may well be the middle of the room.
    protected override bool IsSetDown => true;

    public override void UpdateRenderersAndColliders()
    {
        // What is on its way to the counters belongs to the screen, whatever the room is doing.
        if (AI is CollectibleAI { IsCollected: true } or CollectibleAI { ShouldAutoCollect: true })
        {
            SetRenderersActive(true);
            SetCollidersActive(false);
        }
        else
        {
            base.UpdateRenderersAndColliders();
        }
    }

    public override void HandleFurnitureModeSet(bool furnitureModeSet)
    {
        if (!furnitureModeSet)
            CollectibleAI.FollowTable();

        base.HandleFurnitureModeSet(furnitureModeSet);
    }

    public void StopGuidance() => hints.SoftGuidance.RemoveTargetToGuideTowards(Node);

    // A frame after its creation, so that whoever dropped it has had the chance to dress it.
    protected override void Start()
    {
        base.Start();
        FollowWorldModes();
        if (!CollectibleAI.ShouldAutoCollect && !CollectibleAI.IsCollected)
            hints.SoftGuidance.SetTargetToGuideTowards(Node);

        CollectibleAI.InitializeAI();
        UpdateRenderersAndColliders();
    }

    protected override void OnDestroy()
    {
        StopGuidance();
        base.OnDestroy();
    }

    /// <summary>Makes the scene side of a pickup's record.</summary>
    public class Factory<T> : TemplateFactory<T> where T : CollectibleBehaviour, new()
    {
        [Inject] readonly MiscInteractiblesRoot root = null!;
        [Inject] readonly Container container = null!;

        public T Create(CollectibleInstance record, Vector2 position, bool autoCollect = false)
        {
            var behaviour = Spawn(root.Node);
            behaviour.Node.Position = position;
            (record.PositionX, record.PositionY) = (position.X, position.Y);
            record.SetBehaviour(behaviour);
            behaviour.AI = container.Inject(new CollectibleAI(behaviour, autoCollect));
            behaviour.CollectibleAI.ShowIcon();
            return behaviour;
        }

        protected override Node Template() => CollectibleLayout.Build(new T());
    }
}
