/*
 * Describes the coupon dialogue as a deniable record and builds its panel, whose behaviour is in
 * EnterCouponDialogue.
 */
namespace Pawlour.UI;

/// <summary>Asks for a coupon's code.</summary>
public sealed class EnterCouponDialogueBase() : ModalDialogueBase("COUPON_TITLE", "COUPON_DESCRIPTION", true, ModalDialogueType.EnterCoupon)
{
    /// <summary>
    /// "InputField" and "Submit" are looked up by name there. "Submit" has no ModalDialogueButton,
    /// so pressing it does not itself answer the dialogue.
    /// </summary>
    public override Node BuildPanel() => Kit.Dialogue("EnterCouponDialogue", null,
            Vignette.Coupon.Build(),
            DialogueLayout.Paragraph("Description"),
            Kit.TextField("InputField", "COUPON_PLACEHOLDER", 504),
            Kit.Row("Buttons", Theme.WideGap,
                Kit.Button("Deny", "DIALOGUE_CANCEL", ButtonKind.Back).With(new ModalDialogueButton(accepts: false)),
                Kit.Button("Submit", "COUPON_SUBMIT")))
        .With(new EnterCouponDialogue());
}
