/*
 * Keeps the registry of known bundles and the tables of loaded ones, fills the registry from
 * manifests, and unloads. A bundle must be registered before the loading routines can find it;
 * unloading leaves it registered, so it can be loaded again. Routines run on _runner, which
 * GetTaskObject replaces when it is gone, and _assetLoadingLevel counts nested operations for
 * OnAssetLoading. A change of the active scene drops the runner and, unless UnloadOnSceneChange is
 * off, unloads everything.
 */
using System.Collections;

namespace Tovarin.Extensions.Managers;

/// <summary>Knows where the bundles are, loads each once on demand, and lets them go when the scene changes.</summary>
public sealed partial class AssetBundleManager : IDisposable
{
    public const string BUILD_TARGET = "Android";
    const string ManifestId = "Manifest";

    readonly SceneDirector _scenes = Runtime.Current.Scenes;
    readonly Scene _birthScene = Runtime.Current.Scenes.Active;
    readonly BundleCache _cache = new();
    /// <summary>
    /// Ignores case and keeps the order of registration, in which start-up bundles load.
    /// </summary>
    readonly OrderedDictionary<string, AssetBundleDefinition> _registry = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, AssetBundleDefinition> _loadedAssetBundles = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// One bundle can stand in both tables; they share its definition and so its Bundle, which
    /// Forget therefore keeps while this table holds it.
    /// </summary>
    readonly Dictionary<string, AssetBundleDefinition> _loadedSceneBundles = new(StringComparer.OrdinalIgnoreCase);
    TaskObject? _runner = TaskObject.FindOrCreate();
    int _assetLoadingLevel;
    bool _isLoadingManifest;

    public AssetBundleManager() => _scenes.ActiveSceneChanged += OnActiveSceneChanged;

    /// <summary>Raised whenever a loading operation starts or ends, with whether all of them are now complete.</summary>
    public event Action<bool>? OnAssetLoading;

    public event Action? OnAssetBundlesUnloaded;

    public int InstanceID { get; } = ++Runtime.Current.Service<Serial>().Last;
    public bool UnloadOnSceneChange { get; set; } = true;
    public string? ManifestURL { get; private set; }

    public TaskObject GetTaskObject() => _runner is { Node.IsDoomed: false } ? _runner : _runner = TaskObject.FindOrCreate();

    public void Dispose()
    {
        _scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        Log.Info("AssetBundleManager disposed.  Unloading AssetBundles");
        UnloadAllAssetBundles(true);
    }

    /// <param name="allowHttps">When false, "{0}" in the address stands for the build target.</param>
    public void RegisterBundle(
        string bundleId, UInt128? bundleHash, uint bundleCRC, string assetURL, bool autoLoadOnStartup = false,
        bool autoUnloadAfterUse = false, bool allowHttps = true)
    {
        var definition = new AssetBundleDefinition(bundleId, allowHttps ? assetURL : assetURL.Replace("{0}", BUILD_TARGET))
        {
            BundleHash = bundleHash,
            BundleCRC = bundleCRC,
            AutoLoadOnStartup = autoLoadOnStartup,
            AutoUnloadAfterUse = autoUnloadAfterUse,
        };
        // The first registration wins: a later one under the same id, in whatever case, changes
        // nothing.
        if (!_registry.TryAdd(bundleId, definition))
            Log.Warning($"Attempt to register AssetBundle ({bundleId}) multiple times");
    }

    public bool IsBundleRegistered(string bundleId) => _registry.ContainsKey(bundleId);

    /// <summary>Registers the bundles that came with the game.</summary>
    public IEnumerator RegisterBundleManifestFromStreamingAssets(
        bool autoLoadAssets = false, Action<bool>? onCompleteAction = null, bool allowHttps = true)
    {
        ManifestURL = "StreamingAssets";
        return ReadManifest(Content.FullPath($"bundles.{BUILD_TARGET}.json"), autoLoadAssets, onCompleteAction, allowHttps);
    }

    public IEnumerator RegisterBundleManifestFromUrl(
        string url, bool autoLoadAssets = false, Action<bool>? onCompleteAction = null, bool allowHttps = true)
    {
        // The [BUILD_TARGET] mark is replaced here in every case, while "{0}" is left for
        // RegisterBundle. ManifestURL is set by the call itself, before the returned routine takes
        // its first step.
        ManifestURL = url.Replace("[BUILD_TARGET]", BUILD_TARGET);
        Log.Info($"DLC URL={ManifestURL}");
        return ReadManifest(ManifestURL, autoLoadAssets, onCompleteAction, allowHttps);
    }

    /// <summary>
    /// Loads the manifest as a bundle under one fixed id, registers its entries for start-up and
    /// unloads it again. It does not wait for another manifest under way; ReadManifest does,
    /// because two would share that id and _isLoadingManifest.
    /// </summary>
    public IEnumerator RegisterBundleManifestTask(string manifestPath, Action<bool>? onCompleteAction, bool allowHttps = true)
    {
        BeginLoading();
        _isLoadingManifest = true;

        // The same manifest read again keeps its entry; another one must not be answered by the first one's address.
        var manifestAddress = allowHttps ? manifestPath : manifestPath.Replace("{0}", BUILD_TARGET);
        if (_registry.TryGetValue(ManifestId, out var known) && known.AssetURL != manifestAddress)
            _registry.Remove(ManifestId);
        RegisterBundle(ManifestId, null, 0, manifestPath, autoUnloadAfterUse: true, allowHttps: allowHttps);
        yield return LoadAssetBundleTask(ManifestId);

        // Null after a failed load: the loop then has nothing to go through and the callback gets
        // false.
        var bundle = GetLoadedAssetBundle(ManifestId);
        foreach (var entry in bundle?.LoadAllAssets<AssetBundleManifest>().SelectMany(manifest => manifest.Bundles) ?? [])
        {
            // A manifest at data/main.json with the entry path maps/cave gives data/maps/cave. The
            // CRC is passed as 0, so the entry's MD5 is the one check made on its bytes.
            var address = $"{GetParentPath(manifestPath)}/{entry.RelativePath}";
            if (entry.StaysInFolder)
                RegisterBundle(entry.Name, entry.Version, 0, address, autoLoadOnStartup: true, allowHttps: allowHttps);
            else
                Log.Warning($"AssetBundle ({entry.Name}) lies outside its manifest's folder and was skipped");
        }

        UnloadAssetBundle(ManifestId, false);
        _isLoadingManifest = false;
        onCompleteAction?.Invoke(bundle is not null);
        EndLoading();
    }

    public IEnumerator BlockOnManifestLoading()
    {
        while (_isLoadingManifest)
            yield return null;
    }

    /// <summary>
    /// The path data/maps/ first loses its trailing separator and then gives data. With no
    /// separator left, or only one at the very start, the trimmed path itself comes back.
    /// </summary>
    public static string GetParentPath(string path)
    {
        var trimmed = path.TrimEnd('/', '\\');
        return trimmed.AsSpan().LastIndexOfAny('/', '\\') is > 0 and var separator ? trimmed[..separator] : trimmed;
    }

    public bool IsBundleLoaded(string bundleId) => _loadedAssetBundles.ContainsKey(bundleId);

    public bool IsSceneBundleLoaded(string bundleId) => _loadedSceneBundles.ContainsKey(bundleId);

    /// <summary>
    /// Finds loaded bundles only: a registered bundle that is not in memory gives null.
    /// </summary>
    public AssetBundleDefinition? GetAssetBundle(string bundleId) => _loadedAssetBundles.GetValueOrDefault(bundleId);

    public AssetBundle? GetLoadedAssetBundle(string bundleId) => GetAssetBundle(bundleId)?.Bundle;

    /// <summary>
    /// Lower case, because the cache names its files by BundleID. Bundles in memory are not
    /// touched.
    /// </summary>
    public bool ClearCache(string bundleId) => _cache.Clear(bundleId.ToLowerInvariant());

    public bool ClearCache() => _cache.Clear();

    /// <summary>Keeps a bundle loaded until it has been released as often as it was preserved.</summary>
    public void PreserveAssetBundle(string bundleId)
    {
        if (!_registry.TryGetValue(bundleId, out var definition))
        {
            Log.Warning($"marking asset {bundleId.ToLowerInvariant()} to not unload, but it doesn't exist");
            return;
        }

        // The protection works through the cleared AutoUnloadAfterUse, which UnloadIfSpent reads;
        // UnloadAssetBundle and UnloadAllAssetBundles do not look at the count.
        definition.ReferenceCount++;
        definition.AutoUnloadAfterUse = false;
    }

    /// <summary>
    /// After two calls of PreserveAssetBundle the releases take the count from 2 to 1 to 0, and
    /// only the second one unloads. From then on the bundle unloads after use, even if it was
    /// registered without that.
    /// </summary>
    public void ReleaseAssetBundle(string bundleId)
    {
        if (!_registry.TryGetValue(bundleId, out var definition))
        {
            Log.Warning($"marking asset {bundleId.ToLowerInvariant()} to unload, but it doesn't exist");
        }
        else if (--definition.ReferenceCount == 0)
        {
            definition.AutoUnloadAfterUse = true;
            UnloadAssetBundle(bundleId, false);
        }
    }

    /// <param name="unloadAllLoadedObjects">Either way, an asset that was taken lives for as long as something holds it.</param>
    public void UnloadAssetBundle(string bundleId, bool unloadAllLoadedObjects = false)
    {
        if (!_loadedAssetBundles.Remove(bundleId, out var definition))
            return;

        Log.Info($"Unloading Bundle {definition.BundleID} from memory");
        Forget(definition);
    }

    /// <inheritdoc cref="UnloadAssetBundle"/>
    public void UnloadAllAssetBundles(bool unloadAllLoadedObjects = false)
    {
        Log.Info("UnloadAllAssetBundles");
        StopAllDownloads();
        // Both tables are emptied before the loop, because Forget spares a definition that the
        // scene table still holds.
        _loadedAssetBundles.Clear();
        _loadedSceneBundles.Clear();
        foreach (var definition in _registry.Values)
            Forget(definition);
        OnAssetBundlesUnloaded?.Invoke();
    }

    public void ResetManager()
    {
        // Must come before the registry is cleared, since the unloading finds the definitions
        // through it.
        UnloadAllAssetBundles(true);
        _registry.Clear();
    }

    /// <summary>The garbage collector frees whatever nothing holds, so there is only the answer to give, a frame later.</summary>
    public void UnloadUnusedAssets(Action? onCompleteCallback = null) =>
        GetTaskObject().After(0, () => onCompleteCallback?.Invoke());

    public void StopAllDownloads() => KillAllTasks();

    /// <summary>Also lets go of everything that the tasks had reserved, or later loads would wait for them for ever.</summary>
    public void KillAllTasks()
    {
        _runner?.StopAllRoutines();
        _runner?.Node.Destroy();
        _runner = null;
        _isLoadingManifest = false;
        // Downloads run as background tasks, which stopping the routines does not reach; the
        // tokens end them.
        foreach (var load in _processingBundles.Values)
            load.Cancel();
        _processingBundles.Clear();
    }

    /// <summary>
    /// Operations nest: a start-up load counts 1, and each bundle in it goes to 2 and back to 1, so
    /// listeners hear true only when the outermost one ends. Each call with false needs a matching
    /// one with true.
    /// </summary>
    public void TriggerOnAssetLoadingEvent(bool isComplete)
    {
        _assetLoadingLevel += isComplete ? -1 : 1;
        OnAssetLoading?.Invoke(_assetLoadingLevel <= 0);
    }

    void BeginLoading() => TriggerOnAssetLoadingEvent(isComplete: false);

    void EndLoading() => TriggerOnAssetLoadingEvent(isComplete: true);

    void Start(IEnumerator task) => GetTaskObject().StartRoutine(task);

    void Forget(AssetBundleDefinition definition)
    {
        if (!IsSceneBundleLoaded(definition.BundleID))
            definition.Bundle = null;
    }

    IEnumerator ReadManifest(string path, bool autoLoadAssets, Action<bool>? onCompleteAction, bool allowHttps)
    {
        BeginLoading();
        while (_isLoadingManifest)
            yield return null;

        var wasRead = false;
        yield return RegisterBundleManifestTask(path, success => wasRead = success, allowHttps);
        if (autoLoadAssets)
            yield return LoadAssetBundlesTask();
        // Tells whether the manifest was read, not whether the bundles of the automatic load
        // succeeded.
        onCompleteAction?.Invoke(wasRead);
        EndLoading();
    }

    void OnActiveSceneChanged(Scene scene)
    {
        // A scene is announced after it has been built, so a manager hears of the very scene that made it.
        if (scene == _birthScene)
            return;

        // Dropping the runner first lets the tasks on it carry on.
        _runner = null;
        // With no runner left, KillAllTasks only cancels the loads here. Their routines go on,
        // find the cancellation in Read and still reach EndLoading and their callbacks.
        if (UnloadOnSceneChange)
            UnloadAllAssetBundles(true);
    }

    sealed class Serial
    {
        public int Last { get; set; }
    }
}
