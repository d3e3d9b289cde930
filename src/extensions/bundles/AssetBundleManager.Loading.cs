/*
 * Brings bundles into memory through routines that run on the task object. Asset and scene loads
 * share LoadBundleTask, which waits while another routine is reading the same bundle; Read then
 * picks the source, built-in content or a BundleDownload, and enters the result in the table it
 * was given. _processingBundles holds the reservation of each running read, and KillAllTasks
 * cancels and clears them. Failures show in events and the log, while the callbacks of single
 * loads run either way.
 */
using System.Collections;
using Tovarin.Engine.Storage;

namespace Tovarin.Extensions.Managers;

public sealed partial class AssetBundleManager
{
    const string ArtFolder = "art/";

    /// <summary>The loads under way, by bundle id, each with the means to abort it.</summary>
    readonly Dictionary<string, CancellationTokenSource> _processingBundles = [];

    /// <summary>True when a request is sent and false when it has finished.</summary>
    public event Action<bool>? OnDownloadAsset;

    public event Action<float>? OnDownloadAssetProgress;

    /// <summary>The bundle's id, with its address for a failed download or "Bundle" when nothing came of the load.</summary>
    public event Action<string, string>? OnDownloadFailure;

    public void LoadAssetBundles(Action? onCompleteAction = null) => Start(LoadAssetBundlesTask(onCompleteAction));

    public void LoadAssetBundle(string bundleId, Action? onLoadCallback = null) =>
        Start(LoadAssetBundleTask(bundleId, onLoadCallback));

    public void LoadSceneBundle(string bundleId, Action? onLoadCallback = null) =>
        Start(LoadSceneBundleTask(bundleId, onLoadCallback));

    /// <summary>Loads every bundle that is marked for start-up, one after another.</summary>
    public IEnumerator LoadAssetBundlesTask(Action? onCompleteAction = null)
    {
        BeginLoading();
        // The copy is needed because other code may register bundles during the yields, and adding
        // to a dictionary breaks its enumeration.
        foreach (var definition in _registry.Values.Where(definition => definition.AutoLoadOnStartup).ToList())
            yield return LoadAssetBundleTask(definition.BundleID);
        onCompleteAction?.Invoke();
        EndLoading();
    }

    /// <summary>Calls back whether or not it worked; <see cref="IsBundleLoaded"/> tells which.</summary>
    public IEnumerator LoadAssetBundleTask(string bundleId, Action? onLoadCallback = null) =>
        LoadBundleTask(bundleId, _loadedAssetBundles, onLoadCallback);

    public IEnumerator LoadSceneBundleTask(string bundleId, Action? onLoadCallback = null) =>
        LoadBundleTask(bundleId, _loadedSceneBundles, onLoadCallback);

    IEnumerator LoadBundleTask(string bundleId, Dictionary<string, AssetBundleDefinition> loaded, Action? onLoadCallback)
    {
        BeginLoading();
        if (_registry.TryGetValue(bundleId, out var definition))
        {
            // The reservations are keyed by the lower-case BundleID and compare case exactly,
            // whereas the loaded table ignores case, hence the two different keys. If the load
            // waited for fails, the loop ends with the bundle still missing and this routine makes
            // its own attempt.
            while (!loaded.ContainsKey(bundleId) && _processingBundles.ContainsKey(definition.BundleID))
                yield return null;
            if (!loaded.ContainsKey(bundleId))
                yield return Read(definition, loaded);
        }

        // The count goes down before the callback, so listeners to OnAssetLoading may hear of
        // completion before the callback has run.
        EndLoading();
        onLoadCallback?.Invoke();
    }

    IEnumerator Read(AssetBundleDefinition definition, Dictionary<string, AssetBundleDefinition> loaded)
    {
        var (id, address) = (definition.BundleID, definition.AssetURL);
        // Taken before the first yield, so that a second request for this bundle waits in
        // LoadBundleTask.
        using var abort = _processingBundles[id] = new();
        AssetBundle? bundle;
        // An address outside the content root, or missing from it, is left to BundleDownload,
        // which reads local files too.
        if (address.StartsWith(Content.Root, StringComparison.Ordinal) && Path.Exists(address))
        {
            OnDownloadAssetProgress?.Invoke(0);
            yield return null;
            bundle = ReadBuiltIn(definition);
        }
        else
        {
            OnDownloadAsset?.Invoke(true);
            var download = new BundleDownload(definition, _cache, abort.Token);
            // The body runs at least once, so even a cached bundle takes a frame.
            do
            {
                OnDownloadAssetProgress?.Invoke(download.Progress);
                yield return null;
            }
            while (!download.IsDone);

            OnDownloadAsset?.Invoke(false);
            Report(download, definition);
            bundle = download.Bundle;
        }

        // An aborted load has lost its reservation, which may by now be another's.
        if (!abort.IsCancellationRequested)
            _processingBundles.Remove(id);

        if (bundle is null || abort.IsCancellationRequested)
        {
            Log.Warning($"Unknown failure loading AssetBundle ({id})");
            // A download that recorded a Failure has already raised this event in Report, with its
            // address; one whose bytes did not unpack is announced only here.
            OnDownloadFailure?.Invoke(id, "Bundle");
            yield break;
        }

        Log.Info($"AssetBundle loaded: {id}");
        definition.Bundle = bundle;
        loaded[id] = definition;
    }

    /// <summary>
    /// Under the content root, a folder such as art/forest becomes an ArtBundle for "forest";
    /// anything else is read as a packed file. A file error gives null, which Read reports as a
    /// failed load.
    /// </summary>
    static AssetBundle? ReadBuiltIn(AssetBundleDefinition definition)
    {
        var path = Path.GetRelativePath(Content.Root, definition.AssetURL).Replace('\\', '/');
        if (path.StartsWith(ArtFolder, StringComparison.Ordinal) && Directory.Exists(definition.AssetURL))
            return new ArtBundle(definition.BundleID, path[ArtFolder.Length..]);

        try
        {
            return PackedBundle.Unpack(definition, File.ReadAllBytes(definition.AssetURL));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return null;
        }
    }

    void Report(BundleDownload download, AssetBundleDefinition definition)
    {
        if (download.HasOddResponse)
            Log.Info($"AssetBundle ({definition.BundleID}) Response Code = {download.ResponseCode}");
        if (download.Failure is not var (reason, message))
            return;

        Log.Warning($"Unable to download Asset bundle from {definition.AssetURL}, because {reason}, "
            + $"StatusCode {download.ResponseCode}, Error {message}");
        OnDownloadFailure?.Invoke(definition.BundleID, definition.AssetURL);
    }
}
