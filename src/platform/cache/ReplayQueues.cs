using System.Text.Json;

namespace Nimbrel;

/// <summary>Calls made offline. They are sent one at a time, in order, and each is kept until the server has answered it.</summary>
sealed class ReplayQueues(Action<CacheKey, string, Action<HttpReply>> send)
{
    static readonly CacheKey[] Order =
        [CacheKey.SPEND_HC, CacheKey.INIT_HC, CacheKey.ADD_HC, CacheKey.MARK_READ, CacheKey.ERROR_LOG];

    bool sending;

    public static bool Add(IEnqueable record, CacheKey key) =>
        Read(key) is { } queue && Cache.Write(key, record.AddToList(MessageJson.Write(queue)));

    public void Replay()
    {
        if (sending)
        {
            return;
        }

        foreach (var key in Order)
        {
            if (Read(key) is [var oldest, ..])
            {
                Send(key, oldest.GetRawText());
                return;
            }
        }
    }

    /// <summary>Null when the file cannot be read just now.</summary>
    static JsonElement[]? Read(CacheKey key)
    {
        try
        {
            return Cache.TryRead(key, out var text) ? MessageJson.Read<JsonElement[]>(text ?? "[]") : null;
        }
        catch (JsonException error)
        {
            Log.Warning($"{key}: {error.Message}");
            return Cache.Delete(key) ? [] : null;
        }
    }

    // A logout may have emptied the queue while the record was on its way.
    static bool Remove(CacheKey key, string record) =>
        Read(key) is [var oldest, .. var rest]
        && oldest.GetRawText() == record
        && (rest.Length == 0 ? Cache.Delete(key) : Cache.Write(key, MessageJson.Write(rest)));

    void Send(CacheKey key, string record)
    {
        try
        {
            send(key, record, reply =>
            {
                sending = false;
                if (reply.ReachedServer && Remove(key, record))
                {
                    Replay();
                }
            });
            sending = true;
        }
        catch (JsonException error)
        {
            // A record that no longer reads as its call would otherwise stop every one queued behind it, for ever.
            Log.Warning($"{key}: dropping a queued call that cannot be read: {error.Message}");
            if (Remove(key, record))
            {
                Replay();
            }
        }
    }
}
