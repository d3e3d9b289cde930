namespace Nimbrel;

/// <summary>The client's files by key. Nothing here throws: a call must reach its callback whatever the disk does.</summary>
static class Cache
{
    public static bool Has(CacheKey key) => File.Exists(PathOf(key));

    public static bool Write(CacheKey key, string text) =>
        new ReturnedDataSerialiser().Serialise(text, Constants.CacheFileNames[key]);

    /// <summary>
    /// Gives the text, or null for a file that is absent or was damaged. False means that the file is there but
    /// cannot be read just now, so it must not be replaced. A damaged copy of a café is kept aside; other files go.
    /// </summary>
    public static bool TryRead(CacheKey key, out string? text)
    {
        text = null;
        try
        {
            text = Has(key) ? new ReturnedDataSerialiser().Deserialise(Constants.CacheFileNames[key], !HoldsCafe(key)) : null;
            return true;
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsFileError(error))
        {
            Log.Warning($"{key}: {error.Message}");
            return error is InvalidDataException && (!HoldsCafe(key) || KeepAside(key, KeptCopyReason.Damaged));
        }
    }

    /// <summary>As <see cref="TryRead"/>, for a cached reply. One that no longer parses counts as absent.</summary>
    public static bool TryReadReply<T>(CacheKey key, out T? reply) where T : ReturnedData, new()
    {
        var readable = TryRead(key, out var text);
        reply = null;
        if (text != null)
        {
            var cached = new T { IsSuccessStatusCode = true };
            cached.Populate(text);
            reply = cached.HasErrors() ? null : cached;

            // The next save would write over it, and with it whatever of the café the damage spared.
            if (reply == null && HoldsCafe(key))
            {
                readable = KeepAside(key, KeptCopyReason.Damaged);
            }
        }

        return readable;
    }

    /// <summary>Moves the file out of the way under a name of its own; true when it is gone from its place.</summary>
    public static bool KeepAside(CacheKey key, KeptCopyReason reason) =>
        !Has(key) || KeptCopies.Current.KeepAside(PathOf(key), reason);

    /// <summary>Keeps a copy of a café that came from elsewhere, such as the server, aside as this device's would be.</summary>
    public static bool KeepAside(string text, KeptCopyReason reason)
    {
        const string Incoming = "/KeptUserData.incoming";
        var path = ReturnedDataSerialiser.PathOf(Incoming);
        if (new ReturnedDataSerialiser().Serialise(text, Incoming) && KeptCopies.Current.KeepAside(path, reason))
        {
            return true;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"{path}: {error.Message}");
        }

        return false;
    }

    /// <summary>The one cache file that holds the player's café, which is never deleted without a copy kept.</summary>
    static bool HoldsCafe(CacheKey key) => key == CacheKey.USER_DATA;

    public static bool Delete(CacheKey key)
    {
        try
        {
            if (Has(key))
            {
                File.Delete(PathOf(key));
            }

            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"{key}: {error.Message}");
            return false;
        }
    }

    static string PathOf(CacheKey key) => ReturnedDataSerialiser.PathOf(Constants.CacheFileNames[key]);
}
