/*
 * Builds the node trees that the introduction records return from BuildPanel. The label names are
 * the link to the attached panel, which writes its texts by name, so a renamed label would no
 * longer be found.
 */
namespace Pawlour.UI;

/// <summary>The dialogues that show a player around.</summary>
static class IntroductionLayout
{
    public static Node FirstTime() => Kit.Dialogue("FirstTimePlayingDialoguePanel", null,
            DialogueLayout.Paragraph("Description"),
            Kit.Image("Image", "dialogues/shopfront")
                .Containing(Kit.Cat("Cat", "001", "Sit_Idle", 1.05f, facesRight: true).At(-150, -146)),
            DialogueLayout.Paragraph("Description2"),
            DialogueLayout.Buttons("FIRST_TIME_CONFIRM"))
        .With(new ModalDialoguePanel());

    /// <summary>
    /// Pictures are taken by index and any after the third are ignored. This tree needs
    /// CatLoungeIntroDialogue rather than the plain panel, because that class writes
    /// "Description3".
    /// </summary>
    public static Node Points(IReadOnlyList<string> pictures) => Kit.Dialogue("CatLoungeIntroDialoguePanel", null,
            Point("Description", pictures[0], Theme.Mint),
            Point("Description2", pictures[1], Theme.Sky),
            Point("Description3", pictures[2], Theme.Pink),
            DialogueLayout.Buttons("DIALOGUE_GOT_IT"))
        .With(new CatLoungeIntroDialogue());

    public static Node Recap() => Kit.Dialogue("TutorialRecapDialoguePanel", null,
            Vignette.Nap.Build(),
            Point("Description", "icons/sparkle", Theme.Gold),
            Point("Description2", "hud/StationNew", Theme.Mint),
            DialogueLayout.Buttons("DIALOGUE_GOT_IT"))
        .With(new ModalDialoguePanel());

    /// <summary>
    /// Medallion, gap and label come to 116 + 18 + 366 = 500 units across before the padding, so
    /// widening one means narrowing another.
    /// </summary>
    static RectNode Point(string label, string picture, Color color) => Kit.Row("Point", 18,
            Kit.Medallion("Medallion", Theme.Wash(color), 116).Containing(Kit.Icon("Picture", picture, 84)),
            Kit.Label(label, Theme.Prose.Left).Wide(366))
        .Padded(16)
        .On(Kit.Patch("Back", Theme.Paper));
}
