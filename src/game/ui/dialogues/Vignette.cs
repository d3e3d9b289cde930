/*
 * Describes a dialogue's picture as plain values and turns them into nodes on demand. The shared
 * static records hold no nodes themselves; each call to Build makes a fresh set, so one record can
 * serve many dialogues.
 */
namespace Pawlour.UI;

/// <summary>A dialogue's illustration: a live cat with a drawing of its props, on a wash of colour.</summary>
/// <param name="Skin">Which cat.</param>
public sealed record Vignette(string Props, Color Color, string Skin, string Clip)
{
    public static readonly Vignette Note = new("dialogues/note", Theme.Mint, "001", "Sit_Idle");
    public static readonly Vignette Spill = new("dialogues/spill", Theme.Pink, "004", "Sit_Lick_Hand");
    public static readonly Vignette Nap = new("dialogues/nap", Theme.Sky, "005", "Sleep_A") { CatPosition = new(0, -62) };
    public static readonly Vignette EmptyBowl = new("dialogues/empty_bowl", Theme.Sky, "002", "Idle_Sad");
    public static readonly Vignette Packing = new("dialogues/packing", Theme.Stone, "003", "Idle_Sad");
    public static readonly Vignette Coupon = new("dialogues/coupon", Theme.Lilac, "006", "Sit_Idle");
    public static readonly Vignette Parcel = new("dialogues/parcel", Theme.Pink, "003", "Sit_Knead");
    public static readonly Vignette Gazette = new("dialogues/gazette", Theme.Sky, "030", "Sit_Idle");
    /// <summary>
    /// These three show the same cat, skin 001, and differ in props, colour, clip and, for the
    /// second, position.
    /// </summary>
    public static readonly Vignette Wondering = new("dialogues/RatingArt1", Theme.Mint, "001", "Sit_Idle");
    public static readonly Vignette Delighted = new("dialogues/RatingArt2", Theme.Pink, "001", "Sit_Knead") { CatPosition = new(0, -90) };
    public static readonly Vignette Downcast = new("dialogues/RatingArt3", Theme.Lilac, "001", "Idle_Sad");

    /// <summary>
    /// The only one here with its props after the cat.
    /// </summary>
    public static readonly Vignette Pleading = new("dialogues/pleading", Theme.Pink, "001", "Sit_Idle")
    {
        CatPosition = new(0, -74),
        HasPropsInFront = true,
    };

    const float CatScale = 1.3f;

    /// <summary>
    /// Applies unless an initializer replaces it: Note keeps (-70, -90), while Nap has (0, -62).
    /// </summary>
    public Vector2 CatPosition { get; init; } = new(-70, -90);
    public bool HasPropsInFront { get; init; }

    public RectNode Build()
    {
        var props = Kit.Image("Props", Props);
        var cat = Kit.Cat("Cat", Skin, Clip, CatScale, facesRight: true).At(CatPosition.X, CatPosition.Y);
        // Order among the children decides what covers what, the later lying in front: Pleading
        // gives cat then props, Note props then cat.
        return Kit.Image("Image", "dialogues/stage").Tinted(Color).Containing(HasPropsInFront ? [cat, props] : [props, cat]);
    }
}
