/*
 * Runs a pickup from its first frame to its payment. InitializeAI picks the opening: collect at
 * once, float up, or rest where the save left it. Float lifts it and hands hearts on to Land, with
 * DriftTo moving it frame by frame. Collect ends whatever is running and either passes a note to
 * its CustomerNote or credits the amount and plays the effect. IsCollected guards both entry
 * points, as a pickup can be collected before InitializeAI has run.
 */
namespace Pawlour.AI;

/// <summary>Floats a pickup to its resting place, and pays it when it is collected.</summary>
public sealed partial class CollectibleAI(CollectibleBehaviour pickup, bool autoCollect) : AIBase
{
    const float FloatHeight = 2;
    const float FloatSmoothTime = 0.1f;
    const float FloatMaxSpeed = 10;
    const float ArrivalDistance = 0.01f;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly BoostManager boosts = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly Factory<CollectionEffect> effectFactory = null!;
    [Inject] readonly CustomerNote.Factory noteFactory = null!;

    CustomerNote? note;
    Renderer? behind;

    public bool ShouldAutoCollect => autoCollect;
    public bool CreatedFromSave { get; set; }

    /// <summary>Set for good by the first collection, so that nothing pays twice.</summary>
    public bool IsCollected { get; private set; }

    CollectibleInstance Record => pickup.CollectibleInstance;
    Node Node => pickup.Node;

    /// <summary>
    /// The first match wins, so a note that carries a Reward shows the reward and not the note
    /// card.
    /// </summary>
    public void ShowIcon() => pickup.SetSpriteIfIconNotLocked(Record switch
    {
        { Reward: not "" } => resources.GetSpriteForID(Record.Reward),
        { IsNote: true } => resources.GetSpriteFromEnum(IconSpriteType.NoteCard),
        _ => resources.GetSpriteFromCurrency(Record.Currency),
    });

    public void InitializeAI()
    {
        if (IsCollected)
            return;

        if (Record.IsNote)
            note = noteFactory.Create(Record);

        // The order matters: tokens never float, and a saved pickup floats again if its record is
        // still fresh. Saved hearts that have landed need just their drawing order restored.
        if (autoCollect)
            Collect();
        else if (Record.Currency == Currency.Tokens)
            hints.SoftGuidance.TryShow();
        else if (!CreatedFromSave || Record.FreshThisSession)
            pickup.StartRoutine(Float());
        else if (Record.Currency == Currency.Hearts)
            RestOn(GetTableFromID());
    }

    /// <summary>
    /// Draws the pickup just behind a figure, wherever the figure goes, until it has risen: a note rises behind the guest
    /// who leaves it, never over their face.
    /// </summary>
    public void RiseBehind(Renderer figure)
    {
        behind = figure;
        KeepBehind();
    }

    public void Collect()
    {
        if (IsCollected)
            return;

        // Set before UpdateRenderersAndColliders, which reads it to keep the picture shown and
        // turn the colliders off.
        IsCollected = true;
        pickup.StopAllRoutines();
        pickup.StopGuidance();
        pickup.UpdateRenderersAndColliders();
        pickup.FireCollectFeedback();
        if (Record.Reward == "")
            audio.PlayAudioEvent(resources.GetAudioEventFromCollectCurrency(Record.Currency));

        if (Record.IsNote)
        {
            // The record stays in the save until the note has been read and pays.
            (Record.PositionX, Record.PositionY) = (Node.Position.X, Node.Position.Y);
            (note ?? noteFactory.Create(Record)).DoCollectionAnimation();
            // The note may be null here if the pickup was collected before InitializeAI made one.
            Node.Destroy();
            return;
        }

        world.RemoveCollectibleFromWorld(Record);
        var amount = Record.Reward == "" ? BoostedAmount() : Record.CurrencyAmount;
        // The credit is made before Play starts, as its receipt is an argument. Rewards and fakes
        // get a null receipt and credit nothing here.
        effectFactory.Create().Play(pickup, amount, Record is { Reward: "", IsFake: false } ? Credit(amount) : null);
    }

    /// <summary>
    /// Hearts skip the event modifier but still take boosts. Fractions round up: 5 at 1.5 is 7.5
    /// and pays 8.
    /// </summary>
    long BoostedAmount()
    {
        var eventModifier = Record.Currency == Currency.Hearts ? 1 : events.GetModifierForCurrency(Record.Currency);
        return Maths.CeilToInt(eventModifier * boosts.GetActiveModifierForCurrency(Record.Currency) * Record.CurrencyAmount);
    }

    TransactionReceiptInstance Credit(long amount)
    {
        if (Record.Currency == Currency.Hearts && world.GetCatForItemID(Record.CatID) is { } cat)
        {
            cat.IncrementTotalHeartsEarned(amount);
            cats.TriggerOnCatUpgradeStatusChanged();
        }

        return inventory.ModifyCurrency(Record.Currency, amount, waitForFeedback: true);
    }

    IEnumerator Float()
    {
        yield return DriftTo(Node.Position + new Vector2(0, FloatHeight));
        // Cleared before Land, or KeepBehind would overwrite the layer that RestOn sets on each
        // step of the second drift.
        behind = null;
        if (Record.Currency == Currency.Hearts)
            yield return Land();
    }

    void KeepBehind()
    {
        if (behind.Exists())
            (pickup.Icon.Layer, pickup.Icon.Order) = (behind.Layer, behind.Order - 1);
    }

    /// <summary>
    /// Aims at most 1 unit ahead (10 × 0.1), which caps the speed at about 10 units a second
    /// however far the target is. It stops within 0.01 of the target, not exactly on it.
    /// </summary>
    IEnumerator DriftTo(Vector2 target)
    {
        var velocity = Vector2.Zero;
        while (Vector2.Distance(Node.Position, target) > ArrivalDistance)
        {
            var withinReach = Maths.MoveTowards(Node.Position, target, FloatMaxSpeed * FloatSmoothTime);
            Node.Position = Maths.SmoothDamp(Node.Position, withinReach, ref velocity, FloatSmoothTime, Time.DeltaTime);
            KeepBehind();
            yield return null;
        }
    }
}
