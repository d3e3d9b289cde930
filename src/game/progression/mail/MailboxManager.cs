using System.Security.Cryptography;
using System.Text;

namespace Pawlour.Managers;

/// <summary>Fetches the gifts that the server holds for the player, from support or from a coupon, and pays each once.</summary>
public sealed class MailboxManager
{
    /// <summary>The item of a support mail that is only a message.</summary>
    public const string NO_ITEM_KEY = "N";

    const string CouponName = "Clovermead";
    const int DigestLength = 16;

    [Inject] readonly PlatformServer server = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly PersistenceManager persistence = null!;

    public event Action<MailboxItemReceivedEventArgs>? OnMailItemReceived;
    public event Action<CheckMailboxErrorEventArgs>? OnErrorDuringCheckMail;
    public event Action<RemoteErrorEventArgs<EmptyData>>? OnErrorDuringMarkMailAsRead;

    public static string? GetMessage(MailItem mail) => mail.data switch
    {
        SupportMailBody support => support.message,
        CouponMailBody body => body.coupons.GetValueOrDefault(CouponName).messageText,
        _ => null,
    };

    public static string? GetGift(MailItem mail) => mail.data switch
    {
        SupportMailBody { data: not (null or "" or NO_ITEM_KEY) } support => $"{support.data}:{support.amount}",
        CouponMailBody body => body.coupons.GetValueOrDefault(CouponName).giftId,
        _ => null,
    };

    /// <param name="couponsOnly">
    /// Leaves every other mail unread, for a café saved on the device: its mailbox is read only for a coupon's gift, and
    /// the coupon must not bring the welcome of an account whose mail the café never reads.
    /// </param>
    public void CheckForMail(bool couponsOnly = false)
    {
        // A gift given to a café that cannot be saved would be lost, once the server had heard that it was delivered.
        if (persistence.DataValid)
            server.CheckMailbox(reply => HandleCheckMailboxComplete(reply, couponsOnly));
    }

    void HandleCheckMailboxComplete(MailboxData reply, bool couponsOnly)
    {
        if (reply.HasErrors())
        {
            OnErrorDuringCheckMail?.Invoke(new CheckMailboxErrorEventArgs(reply));
            return;
        }

        List<MailItem> gifts = [.. reply.mailItems.Where(mail => mail.data is CouponMailBody || (mail.data is SupportMailBody && !couponsOnly))];
        var paidNow = 0;
        foreach (var mail in gifts.Where(Remember))
        {
            Open(mail);
            paidNow++;
        }

        // The gift goes into the saved café before the server hears that it was delivered, so a crash between the
        // two leaves a mail that the paid list keeps from paying twice, never a gift the server thinks was given.
        if (paidNow == 0)
            MarkAsRead(gifts);
        else
            persistence.SaveGame(() => MarkAsRead(gifts));
    }

    void MarkAsRead(List<MailItem> mails)
    {
        foreach (var mail in mails)
            server.MarkAsRead(mail.id, HandleMarkAsReadComplete);
    }

    /// <summary>False for a mail that was paid before, on this café, by this account or an earlier one.</summary>
    bool Remember(MailItem mail)
    {
        var (paid, key) = (world.GetInventory().PaidMail, KeyOf(mail));

        // Older saves stamped a mail with its date, which a backend that started afresh does not keep.
        if (paid.Contains(key) || paid.Contains($"{mail.id}@{mail.created_on}"))
            return false;

        paid.Add(key);
        return true;
    }

    /// <summary>
    /// A backend that starts again numbers its mail from 1 again, and greets a new account with the same welcome,
    /// so the id is taken together with what the mail holds, and without the date, which is new each time.
    /// </summary>
    static string KeyOf(MailItem mail)
    {
        var holds = $"{mail.MailType}\n{mail.sender}\n{GetGift(mail)}\n{GetMessage(mail)}";
        return $"{mail.id}#{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(holds)))[..DigestLength]}";
    }

    void Open(MailItem mail)
    {
        var gift = GetGift(mail) ?? "";
        if (gift != "")
            items.GiveItemOrItems(gift);

        if (GetMessage(mail) is { Length: > 0 } message && (gift != "" || mail.data is SupportMailBody))
            OnMailItemReceived?.Invoke(new(gift, message));
    }

    void HandleMarkAsReadComplete(EmptyData reply)
    {
        if (!reply.HasErrors())
            return;

        Log.Info("Marking mailbox as read has errors!");
        OnErrorDuringMarkMailAsRead?.Invoke(new RemoteErrorEventArgs<EmptyData>(reply));
    }
}
