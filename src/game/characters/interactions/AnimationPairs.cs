/*
 * Holds the fixed table of clip pairs for patting, holding on foot, on the floor or on a chair,
 * and celebrating a match. Three small helpers build most of the pairs, and "with" adds what sets
 * one apart. Static fields are initialised from top to bottom, so a pair that others refer to must
 * be declared above them.
 */
namespace Pawlour;

/// <summary>Everything that a customer and a cat do together.</summary>
public static class AnimationPairs
{
    const string CatMatch = "Pair_Succes";

    /// <summary>
    /// Stays above the patting pairs: Pat reads this field, and would store a null Closing if it
    /// were still unset.
    /// </summary>
    public static readonly AnimationPair PattingPost = new("Stand_Pat_Post", "Stand_Pat_Post") { IsPatting = true };
    /// <summary>
    /// The put-down pairs have no Closing of their own, as they leave the cat on its feet. They
    /// come before the holds that name them.
    /// </summary>
    public static readonly AnimationPair PutDown = new("Stand_Hold_Set_Down", "Stand_Hold_Set_Down");
    public static readonly AnimationPair FloorPutDown = new("Floor_Hold_Set_Down", "Floor_Hold_Set_Down");
    public static readonly AnimationPair ChairPutDown = new("Chair_Hold_Set_Down", "Chair_Hold_Set_Down");

    /// <summary>
    /// "with" copies the pair, so the Closing and IsPatting set by Pat are kept.
    /// </summary>
    public static readonly AnimationPair PattingPre =
        Pat("Stand_Pat_Pre") with { Approach = new(0.7827563f, AnimationMode.Stand_Look_Down) };
    public static readonly IReadOnlyList<AnimationPair> Patting = [Pat("Stand_Pat"), Pat("Stand_Pat_2")];

    /// <summary>
    /// Written out because the two clips have different names, and Held gives both sides the same
    /// one.
    /// </summary>
    public static readonly AnimationPair PickUp =
        new("Stand_Pick_Up", "Stand_Hold_Pick_Up", new(0.38f, AnimationMode.Stand_Look_Down)) { Closing = PutDown };
    public static readonly AnimationPair Hold = Held("Stand_Hold", PutDown);
    public static readonly AnimationPair HoldHug = Held("Stand_Hold_Hug", PutDown);
    public static readonly AnimationPair HoldSnobby = Held("Stand_Hold_Hug_Snobby", PutDown);
    public static readonly AnimationPair HoldSleep = Held("Stand_Hold_Sleep", PutDown);

    public static readonly AnimationPair FloorPickUp =
        Held("Floor_Hold_Pick_Up", FloorPutDown) with { Approach = new(0.75f, AnimationMode.Floor_Sit_Look_Down) };
    public static readonly AnimationPair FloorHold = Held("Floor_Hold", FloorPutDown);
    public static readonly AnimationPair FloorHug = Held("Floor_Hold_Hug", FloorPutDown);
    public static readonly AnimationPair FloorSleep = Held("Floor_Hold_Sleep", FloorPutDown);

    /// <summary>
    /// The cat isn't held here, so there is nothing to close.
    /// </summary>
    public static readonly AnimationPair ChairSit = new("Chair_Sit_Look_Down", "Sit_Idle") { CatIsFree = true };
    /// <summary>
    /// A distance of 0 is still an approach and carries the customer's pose, whereas null would
    /// mean that the cat needs none.
    /// </summary>
    public static readonly AnimationPair ChairPickUp =
        Held("Chair_Hold_Pick_Up", ChairPutDown) with { Approach = new(0, AnimationMode.Chair_Sit_Look_Down) };
    public static readonly AnimationPair ChairHold = Held("Chair_Hold", ChairPutDown);
    public static readonly AnimationPair ChairHug = Held("Chair_Hold_Hug", ChairPutDown);
    /// <summary>
    /// Only the cat sleeps: the customer keeps the Chair_Hold clip, and the closing stays
    /// ChairPutDown.
    /// </summary>
    public static readonly AnimationPair ChairSleep = ChairHold with { Cat = "Chair_Hold_Sleep" };

    public static readonly IReadOnlyList<AnimationPair> PerfectMatchFemale = [Match("Pair_Success"), Match("Pair_Success2")];
    public static readonly IReadOnlyList<AnimationPair> PerfectMatchMale = [Match("Pair_Success_10")];
    public static readonly IReadOnlyList<AnimationPair> NormalMatch = [Match("Pair_Success3"), Match("Pair_Success_3")];

    static AnimationPair Pat(string clip) => new(clip, clip) { Closing = PattingPost, IsPatting = true };

    /// <summary>
    /// CatVisit takes a pair with a Closing as a sign that the cat is in the customer's arms when a
    /// seat is lost, so a hold needs one.
    /// </summary>
    static AnimationPair Held(string clip, AnimationPair closing) => new(clip, clip) { Closing = closing };

    /// <summary>
    /// Only the customer's clip varies: Match("Pair_Success3") plays that against the shared cat
    /// clip, with no Closing.
    /// </summary>
    static AnimationPair Match(string clip) => new(clip, CatMatch) { CatIsFree = true };
}
