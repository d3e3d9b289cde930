/*
 * Stores the packed bytes of downloaded bundles under names made from bundle id and MD5, so a new
 * version is not answered with an old file. BundleDownload calls Read before fetching and Write
 * after a successful unpacking, both from its background task.
 */
using Tovarin.Engine.Storage;

namespace Tovarin.Extensions.Managers;

/// <summary>Downloaded bundles on disk, a file for each version. A cache that fails only costs another download.</summary>
sealed class BundleCache
{
    readonly string _folder = Path.Combine(Runtime.Current.DataFolder, "AssetBundleCache");

    public BundleCache()
    {
        if (!Attempt(() => Directory.CreateDirectory(_folder)))
            Log.Info($"Cache path is invalid {_folder}");
    }

    public byte[]? Read(AssetBundleDefinition definition)
    {
        byte[]? bytes = null;
        if (FileOf(definition) is { } file && File.Exists(file))
            Attempt(() => bytes = RegularFile.ReadAllBytes(file, BundleDownload.LargestBundle));
        return bytes;
    }

    public void Write(AssetBundleDefinition definition, byte[] bytes)
    {
        if (FileOf(definition) is { } file)
            Attempt(() => AtomicFile.WriteAllBytes(file, bytes));
    }

    /// <summary>Drops every version of one bundle, or of all.</summary>
    public bool Clear(string? bundleId = null) => Attempt(() =>
    {
        // The first deletion that fails ends the loop, with the files after it still there.
        foreach (var file in Directory.GetFiles(_folder, bundleId is null ? "*" : $"{Prefix(bundleId)}*"))
            File.Delete(file);
    });

    /// <summary>
    /// A bundle without a hash, such as a manifest, has no file and is fetched anew for each load.
    /// </summary>
    string? FileOf(AssetBundleDefinition definition) =>
        definition.BundleHash is { } hash ? Path.Combine(_folder, $"{Prefix(definition.BundleID)}{hash:x32}") : null;

    /// <summary>
    /// Escaping turns an @ in an id into %40, so clearing ui cannot match the files of ui2 or ui@x.
    /// </summary>
    static string Prefix(string bundleId) => $"{Uri.EscapeDataString(bundleId)}@";

    static bool Attempt(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return false;
        }
    }
}
