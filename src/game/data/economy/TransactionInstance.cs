namespace Pawlour.Instances;

/// <summary>One change of one currency: a gain, or a spend when the delta is negative.</summary>
public sealed class TransactionInstance(Currency currency, long delta, DateTime time)
{
    readonly long TransactionTimeProxy = StoredTime.FromDate(time);
    public int TransactionID = (int)time.Ticks ^ (int)(time.Ticks >> 32);
    public Currency Currency = currency;
    public long Delta = delta;
    public bool IsFakeTransaction;
    public string Description = "";

    public DateTime TransactionTime => StoredTime.ToDate(TransactionTimeProxy);

    public TransactionInstance GetRollbackTransaction() => new(Currency, -Delta, TransactionTime.AddTicks(1));

    public override string ToString() => $"{TransactionID} [{TransactionTime:T}]: {(Delta < 0 ? "" : "+")}{Delta} {Currency}";
}
