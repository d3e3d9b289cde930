/*
 * Pairs a wished subject with the number of times it must appear in a photo. FromJson builds an
 * objective from either of two JSON shapes, and ToJson writes the nested one. AttemptContentMatch
 * judges a photo's contents, and GetLocalisationKeyForObjective picks the text that describes the
 * wish.
 */
using System.Text.Json;

namespace Pawlour.Instances;

/// <summary>What a photo must show to meet a goal.</summary>
public sealed class SnapshotObjectiveInstance(
    int requiredCount,
    string itemID,
    SnapshotObjectiveType snapshotObjectiveType,
    SnapshotInteractionState snapshotInteractionState)
{
    public SnapshotContentInstance SnapshotContentInstance { get; set; } =
        new(itemID, snapshotObjectiveType, snapshotInteractionState);

    public int RequiredCount { get; set; } = requiredCount;

    public bool RequiresFullCafe => SnapshotContentInstance.SnapshotObjectiveType == SnapshotObjectiveType.FullCafe;

    /// <summary>Reads the saved form or the flat one of the goal tables; none when the text is neither.</summary>
    public static SnapshotObjectiveInstance? FromJson(string json)
    {
        // No text simply means no objective, so it returns before the parser could fail on it and
        // log a warning.
        if (json == "")
            return null;

        try
        {
            // EitherForm has the fields of both shapes, so one read serves both. RequiredCount
            // sits at the top level in each.
            var read = MessageJson.Read<EitherForm>(json);
            var objective = new SnapshotObjectiveInstance(
                read.RequiredCount, read.ItemID, read.SnapshotObjectiveType, read.SnapshotInteractionState);
            // A nested content object wins; in the flat form it is null, and the content built
            // from the flat fields stays.
            objective.SnapshotContentInstance = read.SnapshotContentInstance ?? objective.SnapshotContentInstance;
            return objective;
        }
        catch (JsonException error)
        {
            Log.Warning($"Unreadable photo objective {json}: {error.Message}");
            return null;
        }
    }

    public string ToJson() => MessageJson.Write(this);

    /// <summary>
    /// Counts the subjects that satisfy the wish, and extra ones do no harm: a count of 2 is met by
    /// three matching cats. A count of 0 is met even by an empty photo.
    /// </summary>
    public bool AttemptContentMatch(IEnumerable<SnapshotContentInstance> contents) =>
        contents.Count(SnapshotContentInstance.IsSatisfiedBy) >= RequiredCount;

    /// <summary>
    /// The first matching arm wins, so order matters: type is checked before count, and count
    /// before item and state. A wish for one named cat gives the specific subject key, but the same
    /// wish with a count of 3 gives the relaxing cats key.
    /// </summary>
    public string GetLocalisationKeyForObjective() => SnapshotContentInstance switch
    {
        { SnapshotObjectiveType: SnapshotObjectiveType.Free } => "error creating objective string",
        { SnapshotObjectiveType: SnapshotObjectiveType.FullCafe } => "SNAPSHOT_GOAL_FULL_CAFE",
        { SnapshotObjectiveType: SnapshotObjectiveType.Customer } => "SNAPSHOT_GOAL_SPECIFIC_SUBJECT",
        _ when RequiredCount != 1 => "SNAPSHOT_GOAL_RELAXING_CATS",
        { ItemID: not SnapshotContentInstance.AnyItem } => "SNAPSHOT_GOAL_SPECIFIC_SUBJECT",
        { InteractionState: SnapshotInteractionState.Interacting } => "SNAPSHOT_GOAL_INTERACTION",
        _ => "SNAPSHOT_GOAL_RELAXING_CATS",
    };

    public override string ToString() => $"{RequiredCount}x {SnapshotContentInstance}, Key: {GetLocalisationKeyForObjective()}";

    /// <summary>
    /// Used only while reading. A flat text that leaves out ItemID gets AnyItem, so it asks for a
    /// kind of subject and not a certain one.
    /// </summary>
    sealed record EitherForm(
        SnapshotContentInstance? SnapshotContentInstance,
        int RequiredCount,
        SnapshotObjectiveType SnapshotObjectiveType,
        SnapshotInteractionState SnapshotInteractionState,
        string ItemID = SnapshotContentInstance.AnyItem);
}
