namespace Pawlour.UI;

/// <summary>The plain dialogues, and the pieces that the other kinds share with them.</summary>
public static class DialogueLayout
{
    public static Node Notification() => Plain("ModalNotificationDialoguePanel", Vignette.Note).With(new ModalDialoguePanel());

    public static Node Alert() => Plain("ModalErrorDialoguePanel", Vignette.Spill).With(new ModalDialoguePanel());

    public static Node ErrorViewer() => Kit.Window("ModalErrorViewerDialoguePanel", null,
            Kit.Box("Page").FillWidth().Tall(560).Containing(
                Kit.Scroll("Scroll", 0, Kit.Label("Description", Theme.Small.Left).FillWidth()).Fill(new Insets(16, 4))),
            Kit.Row("Buttons", Theme.WideGap,
                Kit.Button("Previous", "DIALOGUE_PREVIOUS", ButtonKind.Back).With(new ErrorViewerButton(next: false)),
                Kit.Button("Next", "DIALOGUE_NEXT").With(new ErrorViewerButton(next: true))))
        .With(new ModalDialoguePanel());

    /// <summary>A picture, two paragraphs and the answers.</summary>
    public static RectNode Plain(string name, Vignette picture, string confirmKey = "DIALOGUE_OK", string denyKey = "DIALOGUE_CANCEL") =>
        Kit.Dialogue(name, null, picture.Build(), Paragraph("Description"), Paragraph("Description2"), Buttons(confirmKey, denyKey));

    public static RectNode Paragraph(string name) => Kit.Label(name, Theme.Prose).FillWidth();

    /// <summary>"Deny" and "Confirm", which answer the dialogue.</summary>
    public static RectNode Buttons(string confirmKey = "DIALOGUE_OK", string? denyKey = null, ButtonKind kind = ButtonKind.Go) =>
        Answers(
            denyKey == null ? null : Kit.Button("Deny", denyKey, ButtonKind.Back).With(new ModalDialogueButton(accepts: false)),
            Kit.Button("Confirm", confirmKey, kind).With(new ModalDialogueButton(accepts: true)));

    /// <summary>
    /// A strip across the whole window with "Deny" at its left; the panel puts "Confirm" at its right, or in its middle
    /// when the dialogue cannot be denied.
    /// </summary>
    public static RectNode Answers(RectNode? deny, RectNode confirm) =>
        new RectNode("Buttons").Sized(Theme.WindowWidth, ModalDialoguePanel.AnswersHeight)
            .Containing(deny?.Pin(Anchor.Left, ModalDialoguePanel.AnswerInset), confirm);
}
