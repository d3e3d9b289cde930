namespace Pawlour.UI;

/// <summary>Says that the player is short of a currency, and offers the shop.</summary>
/// <param name="isSold">Whether the shop has a shelf of it; where it has none, the dialogue says how else it comes.</param>
public sealed class PurchaseMoreCurrencyBase(Currency currency, bool isSold) : ModalDialogueBase(
    "NOT_ENOUGH_CURRENCY_TITLE",
    isSold ? "NOT_ENOUGH_CURRENCY_DESCRIPTION" : "NOT_ENOUGH_CURRENCY_EARN",
    isSold,
    ModalDialogueType.PurchaseMoreCurrencyPrompt)
{
    public Currency Currency => currency;

    public bool IsSold { get; } = isSold;

    public override Node BuildPanel() => Kit.Dialogue("PurchaseMoreCurrencyDialogue", null,
            Vignette.EmptyBowl.Build().Containing(Kit.Icon("Currency", null, 68).At(104, 48)),
            DialogueLayout.Paragraph("Description"),
            IsSold ? DialogueLayout.Buttons("NOT_ENOUGH_CURRENCY_CONFIRM", "DIALOGUE_LATER") : DialogueLayout.Buttons())
        .With(new PurchaseMoreCurrencyPrompt());
}
