namespace Nimbrel;

/// <summary>The client's files by key. Nothing here throws: a call must reach its callback whatever the disk does.</summary>
static class Cache
{
    public static bool Has(CacheKey key) => File.Exists(PathOf(key));

    public static bool Write(CacheKey key, string text) =>
        new ReturnedDataSerialiser().Serialise(text, Constants.CacheFileNames[key]);

    /// <summary>
    /// Gives the text, or null for a file that is absent or was damaged. False means that the file is there but
    /// cannot be read just now, so it must not be replaced.
    /// </summary>
    public static bool TryRead(CacheKey key, out string? text)
    {
        text = null;
        try
        {
            text = Has(key) ? new ReturnedDataSerialiser().Deserialise(Constants.CacheFileNames[key]) : null;
            return true;
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsFileError(error))
        {
            Log.Warning($"{key}: {error.Message}");
            return error is InvalidDataException;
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
        }

        return readable;
    }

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
