/*
 * Downloads the manifest first, then, one by one, the files whose local copy does not match it.
 * Both stages go through Retrieve, which checks a reply, stores it and reports the outcome;
 * RetrieveRequiredDLC calls itself after each stored file until the stack is empty. The stack and
 * the awaited token hold the state of a run. A failed file raises an error event and leaves the
 * rest of the stack in place, so that a handler can resume the run.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pawlour.Managers;

/// <summary>Brings the downloaded tables up to date. A file replaces its older copy only once it has proved sound.</summary>
public sealed class DLCManager
{
    public const string MANIFEST_ASSET_NAME = "_manifest.json";

    [Inject] readonly DataManager data = null!;
    [Inject] readonly EncryptionManager encryption = null!;
    [Inject] readonly PlatformSettingsManager platformSettings = null!;
    [Inject] readonly PlatformServer server = null!;
    Stack<ManifestItemData>? stack;

    // Stands for the request in flight, so that the reply to an abandoned one is ignored.
    object? awaited;

    public event EventHandler<DLCRetrievalErrorEventArgs>? OnRetrieveManifestError;
    public event EventHandler<DLCRetrievalErrorEventArgs>? OnRetrieveFileError;

    public int TotalFilesToDownload { get; private set; }
    public int Remaining => stack?.Count ?? 0;
    /// <summary>
    /// A file leaves the stack before its download starts, so with 5 files this is 1 while the
    /// first is in flight. Pushing a file back lowers it by one.
    /// </summary>
    public int CurrentDLCIndex => TotalFilesToDownload - Remaining;
    public bool IsDownloading => awaited is not null;
    public string? DLCEndPoint => platformSettings.GetDLCEndPoint();
    public string DLCAssetBundlesUrl => $"{DLCEndPoint}/AssetBundles/[BUILD_TARGET]/[BUILD_TARGET]";

    /// <summary>
    /// The hex is lower case and the comparisons are case-sensitive, so the manifest's checksums
    /// must be lower case too.
    /// </summary>
    public static string CalculateMD5(string? text) =>
        string.IsNullOrEmpty(text) ? "" : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public void RetrieveManifestAndRequiredDLC(bool forceAll, Action? onDLCAllDownloaded)
    {
        // Without this, RetrieveRequiredDLC would finish the earlier run's list instead of
        // building one from the new manifest.
        stack = null;
        StopDLCDownload();
        if (!server.IsOnline())
        {
            data.LoadDLCManifest();
            onDLCAllDownloaded?.Invoke();
            return;
        }

        Retrieve(
            MANIFEST_ASSET_NAME,
            isSound: text => DataManager.Parse<ManifestItemData>(MANIFEST_ASSET_NAME, text) is not null,
            onDone: isStored =>
            {
                if (isStored && data.LoadDLCManifest())
                    RetrieveRequiredDLC(forceAll, onDLCAllDownloaded);
                else
                    OnRetrieveManifestError?.Invoke(this, new DLCRetrievalErrorEventArgs(null, onDLCAllDownloaded));
            });
    }

    public void RetrieveRequiredDLC(bool forceAll, Action? onDLCAllDownloaded)
    {
        // A stack left over from an interrupted run is taken up again, and forceAll then has no
        // effect.
        if (stack is null)
        {
            stack = new Stack<ManifestItemData>(forceAll ? GetTotalAssetListFromManifest() : GetRequiredAssetListFromManifest());
            TotalFilesToDownload = stack.Count;
        }

        if (!stack.TryPop(out var item))
        {
            stack = null;
            onDLCAllDownloaded?.Invoke();
            return;
        }

        Retrieve(
            item.FullPath,
            isSound: text => CalculateMD5(text) == item.md5,
            onDone: isStored =>
            {
                if (isStored)
                    RetrieveRequiredDLC(forceAll, onDLCAllDownloaded);
                else
                    OnRetrieveFileError?.Invoke(this, new DLCRetrievalErrorEventArgs(item, onDLCAllDownloaded));
            });
    }

    /// <summary>
    /// Lets an error handler put back the failed file, which was popped already, before it calls
    /// RetrieveRequiredDLC again. Does nothing when no run is open.
    /// </summary>
    public void AddFileToRetrievalStack(ManifestItemData item) => stack?.Push(item);

    public void StopDLCDownload() => awaited = null;

    public List<ManifestItemData> GetTotalAssetListFromManifest() => [.. data.DLCManifestItems.Items];

    public List<ManifestItemData> GetRequiredAssetListFromManifest() => data.DLCManifestItems.Items.FindAll(RequiresDownload);

    /// <summary>
    /// Files are stored still encrypted, whereas the manifest's md5 covers the plain text, so the
    /// file is decrypted before hashing.
    /// </summary>
    public string CalculateLocalFileMD5(string fileName) => CalculateMD5(data.LoadAndDecryptRawFromFile(fileName));

    public bool DoesFileMD5Match(string fileName, string expectedMD5) => CalculateLocalFileMD5(fileName) == expectedMD5;

    public bool RequiresDownload(ManifestItemData item)
    {
        if (DoesFileMD5Match(item.FullPath, item.md5))
            return false;

        Log.Info($"{item.file} asset missing locally OR MD5 differs from manifest MD5 - requires download");
        return true;
    }

    void Retrieve(string fileName, Func<string, bool> isSound, Action<bool> onDone)
    {
        var request = awaited = new object();
        server.Download($"{DLCEndPoint}/{fileName}", bytes =>
        {
            if (request != awaited)
                return;

            // Must come before onDone, which may start the next download and set a new token;
            // clearing it afterwards would make that reply be ignored.
            awaited = null;
            var received = Encoding.UTF8.GetString(bytes ?? []);
            onDone(bytes is not null
                && encryption.TryDecrypt(fileName, received) is { } text
                && isSound(text)
                && DataManager.SaveDLCToFile(fileName, received));
        });
    }
}
