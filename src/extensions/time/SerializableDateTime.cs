using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Extensions;

/// <summary>A date that is stored as a Windows file time and decoded when it is first asked for.</summary>
[JsonConverter(typeof(RecordJsonConverter<SerializableDateTime>))]
public sealed class SerializableDateTime : IRecordHooks
{
    static readonly long LargestFileTime = DateTime.MaxValue.ToFileTimeUtc();

    [FormerlyStoredAs("InternalDateTime")] long _iDT;
    [NotStored] DateTime _dateTimeCache;
    [NotStored] bool _isCached;

    public SerializableDateTime() : this(Time.UtcNow) { }

    public SerializableDateTime(DateTime date) => DateTime = date;

    /// <summary>The minimum date has no file time, so setting it leaves the stored number as it was.</summary>
    public DateTime DateTime
    {
        get
        {
            if (!_isCached)
                Decode();
            return _dateTimeCache;
        }
        set
        {
            // The date is held even when it has no file time and the conversion below throws.
            (_dateTimeCache, _isCached) = (value, true);
            if (value != DateTime.MinValue)
                _iDT = (value.Kind == DateTimeKind.Local ? Time.ToUtc(value) : value).ToFileTimeUtc();
        }
    }

    public static implicit operator DateTime(SerializableDateTime stored) => stored.DateTime;

    public void SetZero() => _iDT = 0;

    public bool IsZero() => _iDT == 0;

    public override string ToString() => $"SerializableDateTime({DateTime})";

    void IRecordHooks.OnBeforeWrite() { }

    void IRecordHooks.OnAfterRead() => _isCached = false;

    // A negative number names no date. It reads as the earliest one, whenever it was loaded, and is reported once a
    // load; the number itself is kept, so the record is written back as it was found.
    void Decode()
    {
        _iDT = Math.Min(_iDT, LargestFileTime);
        if (_iDT >= 0)
        {
            (_dateTimeCache, _isCached) = (DateTime.FromFileTimeUtc(_iDT), true);
            return;
        }

        Log.Warning($"Error trying to convert {_iDT} to a DateTime:\n{_iDT} is before the first file time");
        Log.Warning($"{_iDT}\n{LargestFileTime}");
        (_dateTimeCache, _isCached) = (DateTime.MinValue, true);
    }
}
