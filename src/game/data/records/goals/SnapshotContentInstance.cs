/*
 * Describes a subject by item id, type and interaction state, and serves both as the wish and as
 * what a photo holds. The constructor that takes an ItemInstance derives all three from the live
 * subject, and IsSatisfiedBy compares a wish with such a record.
 */
namespace Pawlour.Instances;

/// <summary>One subject that is in a photo, or is wanted in one.</summary>
public sealed class SnapshotContentInstance(string itemID, SnapshotObjectiveType type, SnapshotInteractionState state)
{
    public const string AnyItem = "-";

    public string ItemID = itemID;
    public SnapshotObjectiveType SnapshotObjectiveType = type;
    public SnapshotInteractionState InteractionState = state;

    /// <summary>A wish that anything satisfies.</summary>
    public SnapshotContentInstance() : this(AnyItem, SnapshotObjectiveType.Free, SnapshotInteractionState.None)
    {
    }

    public SnapshotContentInstance(ItemInstance subject) : this(subject.ItemID, TypeOf(subject), StateOf(subject))
    {
    }

    /// <summary>
    /// Call it on the wish and pass the photographed subject. AnyItem, Free and None act as
    /// wildcards only on the wish's side. A wish for AnyItem, Cat and Interacting accepts whichever
    /// cat is in a session, but no idle cat and no customer.
    /// </summary>
    public bool IsSatisfiedBy(SnapshotContentInstance other) =>
        (ItemID == AnyItem || ItemID == other.ItemID)
        && (SnapshotObjectiveType == SnapshotObjectiveType.Free || SnapshotObjectiveType == other.SnapshotObjectiveType)
        && (InteractionState == SnapshotInteractionState.None || InteractionState == other.InteractionState);

    public override string ToString() => $"ItemID: {ItemID}, Type: {SnapshotObjectiveType}, Interaction: {InteractionState}";

    static SnapshotObjectiveType TypeOf(ItemInstance subject) => subject switch
    {
        CatInstance => SnapshotObjectiveType.Cat,
        CustomerInstance => SnapshotObjectiveType.Customer,
        _ => SnapshotObjectiveType.Free,
    };

    /// <summary>
    /// The arm for a cat in a session must stand before the general cat arm, which would otherwise
    /// catch it. A cat without a behaviour fails the first pattern and counts as not interacting.
    /// </summary>
    static SnapshotInteractionState StateOf(ItemInstance subject) => subject switch
    {
        CatInstance { Behaviour.AI: CatAI { InteractionInstance: not null } } => SnapshotInteractionState.Interacting,
        CatInstance => SnapshotInteractionState.NotInteracting,
        _ => SnapshotInteractionState.None,
    };
}
