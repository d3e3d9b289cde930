namespace Pawlour.UI;

/// <summary>Says that the player is short of a currency, and offers the shop.</summary>
public sealed class PurchaseMoreCurrencyBase(Currency currency)
    : ModalDialogueBase("NOT_ENOUGH_CURRENCY_TITLE", "NOT_ENOUGH_CURRENCY_DESCRIPTION", true, ModalDialogueType.PurchaseMoreCurrencyPrompt)
{
    public Currency Currency => currency;

    public override Node BuildPanel() => Kit.Dialogue("PurchaseMoreCurrencyDialogue", null,
            Vignette.EmptyBowl.Build().Containing(Kit.Icon("Currency", null, 68).At(104, 48)),
            DialogueLayout.Paragraph("Description"),
            DialogueLayout.Buttons("NOT_ENOUGH_CURRENCY_CONFIRM", "DIALOGUE_LATER"))
        .With(new PurchaseMoreCurrencyPrompt());
}
