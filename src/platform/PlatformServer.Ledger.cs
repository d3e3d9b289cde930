namespace Nimbrel;

public partial class PlatformServer<TBuckets, TPublicData>
{
    public void SpendHC(string item, int cost, int quantity, HCTransactionDelegate? callback) =>
        SpendHC(item, cost, quantity, 0, callback);

    public void SpendHC(string item, int cost, int quantity, int last_transaction, HCTransactionDelegate? callback)
    {
        var spend = new SpendHC(item, -cost, quantity, last_transaction);
        Report(Endpoint.SPEND_HC, spend, CacheKey.SPEND_HC, spend with { last_transaction = 0 }, callback);
    }

    public void AddHC(string source, int amount, HCTransactionDelegate? callback) => AddHC(source, amount, 0, callback);

    public void AddHC(string source, int amount, int last_transaction, HCTransactionDelegate? callback)
    {
        var gain = new AddHC(source, amount, last_transaction);
        Report(Endpoint.ADD_HC, gain, CacheKey.ADD_HC, gain with { last_transaction = 0 }, callback);
    }

    public void InitialiseHCBalance(string source, int start_balance, HCTransactionDelegate? callback)
    {
        var balance = new AddHC(source, start_balance, 0);
        Report(Endpoint.INIT_HC, balance, CacheKey.INIT_HC, balance, callback);
    }

    public void LogError(ErrorLog record) => Report(Endpoint.LOG, record, CacheKey.ERROR_LOG, record, null);

    void Report(Endpoint endpoint, IEnqueable record, CacheKey queue, IEnqueable queued, HCTransactionDelegate? callback)
    {
        if (UseOnlineMode())
        {
            WithCredentials(endpoint).PostJson(MessageJson.Write(record), raw => callback?.Invoke(Read<HCTransactionData>(raw)));
            return;
        }

        var code = Queue(queued, queue) ? Constants.errors.OFFLINE_OK : Constants.errors.OFFLINE_ERROR;
        callback?.Invoke(Offline<HCTransactionData>(code));
    }
}
