/*
 * Stands in the room as a tappable object that turns into a minigame. The factory spawns it, binds
 * a fresh record to it and lets SetupMinigame choose the type and drawing; whoever creates a mess
 * or chore then calls PlaceAt, while the chest places itself. Start raises the alert bubble and
 * registers the object with the soft guidance. A tap hands the record to the minigame manager and
 * destroys the node, which also ends the guidance.
 */
namespace Pawlour.Behaviours;

/// <summary>A mess, a chore or the chest, which waits under an alert for the tap that starts its minigame.</summary>
public sealed class MinigameInitiator : BehaviourBase
{
    const float PawTrailAngle = -50;
    const float SpillChance = 0.25f;
    const float PopTime = 0.4f;
    /// <summary>
    /// Fixed, where a mess gets its order from its position in PlaceAt.
    /// </summary>
    const int ChestOrder = -905;

    static readonly Vector2 ChestWorldPosition = new(1.05f, 0.6f);
    /// <summary>
    /// Public because the search for a free spot tests the bubble's area with it: a mess at (2, 1)
    /// has its bubble tested round (2.5, 1.8).
    /// </summary>
    public static readonly Vector2 BubbleOffset = new(0.5f, 0.8f);

    [Inject] readonly ThoughtBubbleManager bubbles = null!;
    [Inject] readonly MinigameManager minigames = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;

    /// <summary>
    /// Valid only once SetBehaviour has bound a record, which the factory does before anything
    /// reads this.
    /// </summary>
    public MinigameInitiatorInstance Record => (MinigameInitiatorInstance)ItemInstance!;
    /// <summary>
    /// The cat to blame for the mess, or null when there is none.
    /// </summary>
    public ItemInstance? ReferenceInstance { get; private set; }
    public CleaningMGType CleaningMGType { get; private set; }

    SpriteRenderer Picture => field ??= Node.Child<SpriteRenderer>("MinigameInitiatorRenderer");

    /// <summary>
    /// Sets the position and the drawing order together, since the order follows from the position
    /// and would be out of date if the node alone were moved.
    /// </summary>
    public void PlaceAt(Vector2 position)
    {
        Node.Position = position;
        Picture.Order = AnimatorBase.CalculateSortingOrderFromCoordinate(position);
    }

    public override void OnTapStart(PointerEvent data) => Click();

    public void Click()
    {
        minigames.CreateMinigame(Record);
        Node.Destroy();
    }

    protected override void Start()
    {
        base.Start();
        var bubble = bubbles.CreateEmptyThoughtBubble(this);
        bubble.BubbleOffset = BubbleOffset;
        bubble.SetTarget(Node);
        // Reads the node's position, so the object must already stand in its final place when
        // Start runs.
        bubble.JumpToPoint(Node.Position);
        bubble.SetAlert(true);
        bubble.TryShow();

        FollowWorldModes();
        UpdateRenderersAndColliders();
        hints.SoftGuidance.SetTargetToGuideTowards(Node);
        // Grows from nothing to full size, and OutBack carries it slightly past that before it
        // settles.
        Picture.Node.Scaled(0).TweenScale(1, PopTime).SetEase(Ease.OutBack);
    }

    protected override void OnDestroy()
    {
        // Undoes the registration made in Start, so that the guidance doesn't keep pointing at a
        // destroyed node.
        hints.SoftGuidance.RemoveTargetToGuideTowards(Node);
        base.OnDestroy();
    }

    /// <summary>
    /// Writes the type into the record, where a type without a drawing of its own becomes
    /// OpenCompartments, the chest.
    /// </summary>
    void SetupMinigame(MinigameType type)
    {
        // With a chance of 0.25, a draw above 0.75 makes a spill. This must come before the
        // drawing is chosen, which depends on it.
        if (type == MinigameType.CleanPawPrints && Rng.Value > 1 - SpillChance)
            CleaningMGType = CleaningMGType.CoffeeSpill;

        (Record.MinigameType, var drawing) = type switch
        {
            MinigameType.CleanPawPrints when CleaningMGType == CleaningMGType.CoffeeSpill => (type, "minigames/room/spill"),
            MinigameType.CleanPawPrints => (type, "minigames/room/paws"),
            MinigameType.FillHole => (type, "minigames/room/hole"),
            MinigameType.RakeLeaves => (type, "minigames/room/leaves"),
            MinigameType.PickUpPoop => (type, "minigames/room/poop"),
            MinigameType.WaterFlowers => (type, "minigames/room/flower"),
            _ => (MinigameType.OpenCompartments, "minigames/room/chest"),
        };
        Picture.Sprite = Art.Get(drawing);

        if (type == MinigameType.CleanPawPrints && CleaningMGType == CleaningMGType.Paws)
            Picture.Node.LocalRotation = PawTrailAngle;

        // Asks the record rather than the argument, so that a type which fell back to the chest is
        // placed as one too.
        if (Record.MinigameType == MinigameType.OpenCompartments)
        {
            Node.Position = ChestWorldPosition;
            Picture.Order = ChestOrder;
            // The time is stored when the chest is set up, not when it is tapped.
            world.SetLastVideoMinigemaPlayTime(clock.GetTime());
        }
    }

    public sealed class Factory : TemplateFactory<MinigameInitiator>
    {
        [Inject] readonly MiscInteractiblesRoot root = null!;

        public MinigameInitiator Create(ItemInstance? referenceInstance, MinigameType type)
        {
            var initiator = Spawn(root.Node);
            // Must come before SetupMinigame, which writes to the record.
            new MinigameInitiatorInstance().SetBehaviour(initiator);
            initiator.ReferenceInstance = referenceInstance;
            initiator.SetupMinigame(type);
            return initiator;
        }

        /// <summary>
        /// The child's name must match the one that Picture looks up. It has no sprite until
        /// SetupMinigame gives it one.
        /// </summary>
        protected override Node Template() => new Node("MinigameInitiator")
            .With(new BoxCollider { Size = new Vector2(1.1f, 0.9f), Offset = new Vector2(0, 0.25f) }, new MinigameInitiator())
            .Containing(Scenery.Sprite("MinigameInitiatorRenderer", null));
    }
}
