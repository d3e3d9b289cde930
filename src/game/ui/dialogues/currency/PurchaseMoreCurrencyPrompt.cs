/*
 * Fills the currency's name and picture into the dialogue, then listens for the record's answer to
 * open the shop.
 */
namespace Pawlour.UI;

/// <summary>Names the missing currency, and opens the shop at its shelf if there is one and the player agrees.</summary>
public sealed class PurchaseMoreCurrencyPrompt : ModalDialoguePanel
{
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly MenuManager menus = null!;

    public override void SetModalDialogueFields(ModalDialogueBase record)
    {
        // Has to come first, as it writes the texts without the name filled in, which the calls
        // below replace.
        base.SetModalDialogueFields(record);
        var prompt = (PurchaseMoreCurrencyBase)record;
        var currency = prompt.Currency;
        var name = Texts.GetStringOrLiteral(resources.GetLocalizationKeyForCurrency(currency));
        Write("Title", Texts.Format(record.Title, name));
        Write("Description", Texts.Format(record.Description, name));
        Node.Child<Image>("Currency").Sprite = resources.GetSpriteFromCurrency(currency);
        record.OnDialogueDismissed += OpenShop;

        void OpenShop(bool accepted)
        {
            record.OnDialogueDismissed -= OpenShop;
            // With no shelf the lone "Confirm" still answers true, so acceptance alone is not
            // enough.
            if (accepted && prompt.IsSold)
                menus.OpenShop(resources.GetShopPackTypeFromCurrency(currency));
        }
    }
}
