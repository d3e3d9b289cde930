/*
 * Reports HC spends, gains, starting balances and error logs. Each public call builds a record and
 * hands Report both a way to post it now and a copy to queue, and UseOnlineMode decides which of
 * the two is used. SendQueued replays the queued records through the same Post methods, so a
 * change to one of those also alters replays.
 */
namespace Nimbrel;

public partial class PlatformServer<TBuckets, TPublicData>
{
    public void SpendHC(string item, int cost, int quantity, HCTransactionDelegate? callback) =>
        SpendHC(item, cost, quantity, 0, callback);

    public void SpendHC(string item, int cost, int quantity, int last_transaction, HCTransactionDelegate? callback)
    {
        // The cost is stored negated: a cost of 5 is sent as -5, whereas AddHC keeps its amount as
        // given.
        var spend = new SpendHC(item, -cost, quantity, last_transaction);
        // Only the immediate post carries last_transaction; the queued copy has it reset to 0.
        Report(onReply => PostSpendHC(spend, onReply), spend with { last_transaction = 0 }, CacheKey.SPEND_HC, callback);
    }

    public void AddHC(string source, int amount, HCTransactionDelegate? callback) => AddHC(source, amount, 0, callback);

    public void AddHC(string source, int amount, int last_transaction, HCTransactionDelegate? callback)
    {
        var gain = new AddHC(source, amount, last_transaction);
        var queued = gain with { last_transaction = 0 };
        Report(onReply => PostAddHCJson(gain, Endpoint.ADD_HC, onReply), queued, CacheKey.ADD_HC, callback);
    }

    public void InitialiseHCBalance(string source, int start_balance, HCTransactionDelegate? callback)
    {
        var balance = new AddHC(source, start_balance, 0);
        // Posted now, this goes to INIT_HC; replayed from its queue, SendQueued sends it to
        // ADD_HC.
        Report(onReply => PostAddHCJson(balance, Endpoint.INIT_HC, onReply), balance, CacheKey.INIT_HC, callback);
    }

    public void LogError(ErrorLog record) => Report(onReply => PostErrorLog(record, onReply), record, CacheKey.ERROR_LOG, null);

    void PostSpendHC(SpendHC spend, Action<HttpReply> onReply) =>
        WithCredentials(Endpoint.SPEND_HC).PostJson(MessageJson.Write(spend), onReply);

    void PostAddHCJson(AddHC gain, Endpoint endpoint, Action<HttpReply> onReply) =>
        WithCredentials(endpoint).PostJson(MessageJson.Write(gain), onReply);

    void PostErrorLog(ErrorLog record, Action<HttpReply> onReply) =>
        WithCredentials(Endpoint.LOG).PostJson(MessageJson.Write(record), onReply);

    /// <summary>Posts now, or queues the record while offline.</summary>
    void Report(Action<Action<HttpReply>> post, IEnqueable queued, CacheKey queue, HCTransactionDelegate? callback)
    {
        if (UseOnlineMode())
        {
            post(raw => callback?.Invoke(Read<HCTransactionData>(raw)));
            return;
        }

        // OFFLINE_OK means only that the record was written to the queue, not that the server has
        // accepted it.
        var code = Queue(queued, queue) ? Constants.errors.OFFLINE_OK : Constants.errors.OFFLINE_ERROR;
        callback?.Invoke(Offline<HCTransactionData>(code));
    }
}
