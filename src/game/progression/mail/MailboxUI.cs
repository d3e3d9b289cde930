/*
 * Turns each mail that the mailbox manager announces into a dialogue. The gift string is split at
 * its commas, and an empty one yields no items, leaving just the message.
 */
namespace Pawlour.UI;

/// <summary>Shows what each mail says and what it brought.</summary>
public sealed class MailboxUI
{
    const string MAIL_ITEM_RECEIVED_TITLE_KEY = "MAIL_RECEIVED_TITLE";

    [Inject]
    void Initialize(MailboxManager mailbox, ModalDialogueManager dialogues, LocalizationManager texts) =>
        mailbox.OnMailItemReceived += mail => dialogues.CreateItemsReceivedDialogue(
            texts.GetString(MAIL_ITEM_RECEIVED_TITLE_KEY),
            texts.GetStringOrLiteral(mail.Message),
            mail.Gift.Split(',', StringSplitOptions.RemoveEmptyEntries));
}
