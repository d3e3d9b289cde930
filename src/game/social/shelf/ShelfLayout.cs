/*
 * Builds the node trees for the shelf, its icons and its two windows, and attaches the behaviours
 * that run them. Those behaviours find their nodes by the names given here, so a name changed on
 * one side must change on the other.
 */
namespace Pawlour.UI;

/// <summary>A plank with a row of icons on it, and the two windows that they open.</summary>
static class ShelfLayout
{
    const float IconSize = 84;

    public static RectNode Shelf() =>
        new RectNode("Shelf").FillWidth().Tall(110).With(new TovarinGameShelf()).Containing(
            Kit.Image("Plank", "shelf/plank").Pin(Anchor.Bottom, 0, -6),
            Kit.Row("Content", 26).Pin(Anchor.Top));

    /// <summary>
    /// Both windows start inactive and wait for their behaviours to show them.
    /// </summary>
    public static RectNode Windows() => Kit.Canvas("HubModalCanvas", Depth.Window, Details().Inactive(), Email().Inactive()).Fill();

    /// <summary>
    /// ShelfGame looks up Image, Tag, Gift and Text by name. The tag starts hidden, and an icon
    /// without a gift or news keeps it so.
    /// </summary>
    public static RectNode Game() =>
        new RectNode("ShelfGame").Sized(IconSize, IconSize).Tappable().With(new ShelfGame()).Containing(
            Kit.Icon("Image", null, IconSize),
            Kit.Row("Tag", 2, Kit.Icon("Gift", null, 28), Kit.Label("Text", Theme.Small.OneLine))
                .Tall(32).Padded(new Insets(10, 0)).On(Kit.Pill("Back", Theme.Gold)).CenterOn(Anchor.Bottom, 0, -4).Inactive());

    static RectNode Details() =>
        Kit.Window("GameInfo", null,
                Kit.Picture("Banner", null, 520, 260),
                DialogueLayout.Paragraph("Description"),
                Kit.Button("PlayButton", null, width: 300))
            .With(new TovarinGameInfoUIBehaviour());

    /// <summary>
    /// EmailInputDialogue reads InputField and listens to SubmitButton.
    /// </summary>
    static RectNode Email() =>
        Kit.Window("EmailInputDialogue", "SHELF_EMAIL_TITLE",
                Vignette.Gazette.Build(),
                Kit.Text("Description", Theme.Prose, "SHELF_EMAIL_PROMPT").FillWidth(),
                Kit.TextField("InputField", "SHELF_EMAIL_PLACEHOLDER", 500),
                Kit.Button("SubmitButton", "SHELF_EMAIL_VERB", width: 300, icon: "icons/mail"))
            .With(new EmailInputDialogue());
}
