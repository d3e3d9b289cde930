/*
 * Carries the calls for mailbox, news, coupons, newsletter and public counters. Most go through
 * Call, which sends with credentials while online and otherwise answers at once with the given
 * offline code. Where that code is null, the offline reply carries no error and looks like an
 * empty success. Marking mail as read is queued instead, and SendQueued later posts it through the
 * same PostMarkAsRead.
 */
namespace Nimbrel;

public partial class PlatformServer<TBuckets, TPublicData>
{
    public void CheckMailbox(ProcessMailboxDelegate callback) =>
        Call<MailboxData>(Endpoint.CHECK_MAILBOX, null, null, callback.Invoke);

    /// <summary>Offline, the call is queued and never answered.</summary>
    public void MarkAsRead(int id, EmptyDataDelegate? callback)
    {
        if (UseOnlineMode())
        {
            PostMarkAsRead(id, raw => callback?.Invoke(Read<EmptyData>(raw)));
        }
        else
        {
            Queue(new MarkAsRead(id), CacheKey.MARK_READ);
        }
    }

    public void CheckNews(ProcessNewsDelegate newsDelegate) => Call<NewsData>(Endpoint.NEWS, null, null, newsDelegate.Invoke);

    public void CouponRedeem(string couponCode, EmptyDataDelegate callback)
    {
        if (!UseOnlineMode())
        {
            callback(Offline<EmptyData>(Constants.errors.OFFLINE_ERROR));
            return;
        }

        // MessageJson.Write supplies the quotes, so a code of AB1 gives {"code": "AB1"}.
        static string Body(string code) => $"{{\"code\": {MessageJson.Write(code)}}}";

        // The log shows *** in place of the code, so the real coupon stays out of it.
        Log.Info($"Sending to {AddressOf(Endpoint.COUPON_REDEEM)}: {Body("***")}");
        WithCredentials(Endpoint.COUPON_REDEEM).PostJson(Body(couponCode), raw => callback(Read<EmptyData>(raw)));
    }

    public void SubcribeToNewsletter(string email, string lang, Constants.MailingListIDs list_id, SubscriptionDelegate callback) =>
        Call<SubscriptionData>(
            Endpoint.SUBSCRIBE,
            MessageJson.Write(new { email, lang, list_id }),
            Constants.errors.OFFLINE_NOPE,
            callback.Invoke);

    public void PublicCounterIncrement(string counterKey, int increment, ProcessPublicCounterDelegate callback)
    {
        var body = $"{{\"counter_key\": {MessageJson.Write(counterKey)}, \"increment\": {MessageJson.Write(increment)}}}";
        Call<PublicCounterData>(Endpoint.COUNTER_INCREMENT, body, null, callback.Invoke);
    }

    public void PublicCounterCheck(string counterKey, ProcessPublicCounterDelegate callback)
    {
        var body = $"{{\"counter_key\": {MessageJson.Write(counterKey)}}}";
        Call<PublicCounterData>(Endpoint.COUNTER_CHECK, body, null, callback.Invoke);
    }

    /// <summary>
    /// The body is {} rather than null, because Call turns a null body into a GET.
    /// </summary>
    public void PublicCountersCheckAll(ProcessPublicCountersListDelegate callback) =>
        Call<PublicCountersListData>(Endpoint.COUNTER_CHECK, "{}", null, callback.Invoke);

    void PostMarkAsRead(int id, Action<HttpReply> onReply)
    {
        // A read mark travels as a save request that holds only platformTasks, with a fixed
        // save-seq of 0, so it leaves the game's own save number alone.
        var request = WithCredentials(Endpoint.SAVEUSER);
        request.SetHeader("is-diff", "n");
        request.SetHeader("save-seq", "0");
        request.PostJson("""{ "platformTasks": { "mailItemRead": [{ "mail_item_id": """ + MessageJson.Write(id) + " }]}}", onReply);
    }
}
