/*
 * Turns a mailbox reply into typed mails, one entry at a time. The base class parses the text and
 * calls Read, which takes the error codes and then hands each entry to ReadMail. There the
 * mailType number inside the entry's data picks the body class, and only a mail whose body came
 * out non-null joins mailItems. Coupon mails go through ReadCoupons and ReadCoupon, as their gifts
 * come in two shapes.
 */
using System.Text.Json;

namespace Nimbrel;

/// <summary>The player's unread mail.</summary>
public sealed class MailboxData : ReturnedData
{
    const int SocialMail = 0;
    const int SupportMail = 1;
    const int CouponMail = 6;

    public List<MailItem> mailItems { get; set; } = [];

    /// <summary>
    /// Replaces the whole error list when the reply itself is unreadable, for instance when
    /// mailItems isn't an array; one bad mail doesn't lead here.
    /// </summary>
    private protected override Constants.errors UnreadableCode => Constants.errors.ERROR_MAILITEM_NOT_FOUND;

    private protected override void Read(JsonElement body)
    {
        ReadErrors(body);
        foreach (var mail in body.Items("mailItems"))
        {
            try
            {
                ReadMail(mail);
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
            {
                // One bad mail must not hold up the rest of the box for ever.
                Log.Warning($"Skipping a mail that cannot be read: {e.Message}");
            }
        }
    }

    void ReadMail(JsonElement mail)
    {
        // An unknown mailType gives a null body, so that mail is dropped without a warning.
        if (ReadBody(mail.GetProperty("data")) is { } data)
        {
            mailItems.Add(new()
            {
                created_on = mail.Message<int>("created_on"),
                id = mail.GetProperty("id").GetInt32(),
                sender = mail.Text("sender"),
                data = data,
            });
        }
    }

    static MailBody? ReadBody(JsonElement data) => data.GetProperty("mailType").GetInt32() switch
    {
        SocialMail => MessageJson.Read<SocialMailBody>(data.GetRawText()),
        SupportMail => MessageJson.Read<SupportMailBody>(data.GetRawText()),
        CouponMail => ReadCoupons(data.GetProperty("data")),
        _ => null,
    };

    static CouponMailBody ReadCoupons(JsonElement gifts)
    {
        var body = new CouponMailBody { mailType = CouponMail };
        foreach (var gift in gifts.EnumerateObject())
        {
            // The mailType member sits among the gifts but isn't read as one; its key is kept with
            // a default value.
            body.coupons[gift.Name] = gift.Name == "mailType" ? default : ReadCoupon(gift.Value);
        }

        return body;
    }

    static CouponBody ReadCoupon(JsonElement gift)
    {
        // A bare value is the gift id itself: 5 becomes "5". A boolean or an array makes AsText
        // throw, which skips the whole mail.
        if (gift.ValueKind != JsonValueKind.Object)
        {
            Log.Info($"Main Loading string type : {gift.ValueKind}");
            return new() { giftId = gift.AsText() };
        }

        var coupon = new CouponBody
        {
            fromName = gift.Text("fromName") ?? "",
            messageText = gift.Text("messageText") ?? "",
            friendPicUrl = gift.Text("friendPicUrl") ?? "",
            giftId = gift.Text("giftID") ?? "",
        };
        Log.Info("Main Loading Object type");
        Log.Info($"Got gift type:{coupon.giftId}");
        return coupon;
    }
}
