/*
 * Hands out single assets, asset lists, asset names and atlas sprites from bundles. The plain
 * methods answer at once and look only at bundles already in memory, while the Async ones load the
 * bundle first if need be. Lookups of one asset meet in BundleHolding, which checks and warns, and
 * end in UnloadIfSpent, which drops a bundle marked for unloading after use. A missing bundle or
 * asset comes back as null or an empty list, not as an exception.
 */
using System.Collections;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Extensions.Managers;

public sealed partial class AssetBundleManager
{
    /// <summary>An asset of a bundle that is already loaded.</summary>
    public T? GetAssetFromBundle<T>(string bundleId, string assetName, bool dontWarnIfMissing = false) where T : class
    {
        if (BundleHolding(bundleId, assetName, dontWarnIfMissing) is not { } bundle)
            return null;

        var asset = bundle.LoadAsset<T>(assetName);
        // A miss leaves the bundle loaded even if it is marked for unloading, whereas
        // GetAssetFromBundleTask unloads once the bundle contains the name, whatever LoadAsset
        // returned.
        if (asset is not null)
            UnloadIfSpent(bundleId);
        else if (!dontWarnIfMissing)
            Log.Warning($"Unable to find asset named {assetName} with type = {typeof(T).Name}");
        return asset;
    }

    /// <summary>
    /// WhenLoaded may call back with the bundle still missing, for instance when a manifest has yet
    /// to register it. The task started here then waits for the manifest and tries the load a
    /// second time.
    /// </summary>
    public void GetAssetFromBundleAsync<T>(
        string bundleId, string assetName, Action<T?> onLoadAction, bool dontWarnIfMissing = false)
        where T : class =>
        WhenLoaded(bundleId, () => Start(GetAssetFromBundleTask(bundleId, assetName, onLoadAction, dontWarnIfMissing)));

    /// <summary>Loads the bundle if need be and hands over the asset, or null.</summary>
    public IEnumerator GetAssetFromBundleTask<T>(
        string bundleId, string assetName, Action<T?> onLoadAction, bool dontWarnIfMissing = false) where T : class
    {
        // A manifest being read may be about to register this very bundle, and an unregistered id
        // cannot be loaded. The wait belongs here and not in LoadAssetBundleTask, because the
        // manifest is itself loaded through that and would wait for its own end.
        while (_isLoadingManifest)
            yield return null;
        if (!IsBundleLoaded(bundleId))
            yield return LoadAssetBundleTask(bundleId);

        if (BundleHolding(bundleId, assetName, dontWarnIfMissing) is not { } bundle)
        {
            onLoadAction(null);
            yield break;
        }

        // Callers count on the answer coming after their own call has returned.
        yield return null;
        onLoadAction(bundle.LoadAsset<T>(assetName));
        UnloadIfSpent(bundleId);
    }

    public void GetAllAssetsFromBundleAsync<T>(string bundleId, Action<List<T>>? onLoadAction) where T : class =>
        WhenLoaded(bundleId, () => Start(GetAllAssetsFromBundleTask(bundleId, onLoadAction)));

    /// <summary>
    /// Does not load the bundle by itself: one that is not in memory gives a warning and an empty
    /// list. It does not act on AutoUnloadAfterUse either, so the bundle stays loaded.
    /// </summary>
    public IEnumerator GetAllAssetsFromBundleTask<T>(string bundleId, Action<List<T>>? onLoadAction) where T : class
    {
        var bundle = GetLoadedAssetBundle(bundleId);
        if (bundle is null)
            Log.Warning(NotLoaded(bundleId));
        else
            yield return null;
        onLoadAction?.Invoke(bundle?.LoadAllAssets<T>() ?? []);
    }

    public List<string> GetAllAssetNamesFromBundle(string bundleId)
    {
        var names = GetLoadedAssetBundle(bundleId)?.GetAllAssetNames();
        if (names is null)
            Log.Error(NotLoaded(bundleId));
        names?.ForEach(name => Log.Info($"Found asset {name}"));
        return names ?? [];
    }

    public void GetAllAssetNamesFromBundleAsync(string bundleId, Action<List<string>> onLoadAction) =>
        WhenLoaded(bundleId, () => onLoadAction(GetAllAssetNamesFromBundle(bundleId)));

    public Sprite? GetSpriteFromAtlas(string bundleId, string spriteAtlasName, string spriteName) =>
        SpriteOf(GetAssetFromBundle<SpriteAtlas>(bundleId, spriteAtlasName), spriteAtlasName, spriteName);

    public void GetSpriteFromAtlasAsync(
        string bundleId, string spriteAtlasName, string spriteName, Action<Sprite?> onLoadAction) =>
        Start(GetSpriteFromAtlasTask(bundleId, spriteAtlasName, spriteName, onLoadAction));

    public IEnumerator GetSpriteFromAtlasTask(
        string bundleId, string spriteAtlasName, string spriteName, Action<Sprite?> onLoadAction) =>
        GetAssetFromBundleTask<SpriteAtlas>(
            bundleId, spriteAtlasName, atlas => onLoadAction(SpriteOf(atlas, spriteAtlasName, spriteName)));

    public void GetSpriteFromAtlasIntoImage(string bundleId, string spriteAtlasName, string spriteName, Image targetImage) =>
        GetSpriteFromAtlasAsync(bundleId, spriteAtlasName, spriteName, sprite => targetImage.Sprite = sprite);

    /// <summary>
    /// Runs the action at once for a loaded bundle, otherwise as the callback of a load. That
    /// callback also comes after a failed load or for an unregistered id, so the action must cope
    /// with a missing bundle. The count here covers only the start of the work; LoadBundleTask
    /// counts the load itself.
    /// </summary>
    void WhenLoaded(string bundleId, Action action)
    {
        BeginLoading();
        if (IsBundleLoaded(bundleId))
            action();
        else
            LoadAssetBundle(bundleId, action);
        EndLoading();
    }

    /// <summary>
    /// The flag silences only the missing asset; a bundle that is not loaded is logged regardless.
    /// </summary>
    AssetBundle? BundleHolding(string bundleId, string assetName, bool dontWarnIfMissing)
    {
        var bundle = GetLoadedAssetBundle(bundleId);
        if (bundle?.Contains(assetName) == true)
            return bundle;

        if (bundle is null)
            Log.Warning(
                $"Attempt to access Asset \"{assetName}\" from BundleID {bundleId.ToLowerInvariant()}, but bundle wasn't loaded");
        else if (!dontWarnIfMissing)
            Log.Warning($"Asset \"{assetName}\" not found in BundleID {bundle.Name}");
        return null;
    }

    void UnloadIfSpent(string bundleId)
    {
        if (GetAssetBundle(bundleId) is { AutoUnloadAfterUse: true })
            UnloadAssetBundle(bundleId);
    }

    static string NotLoaded(string bundleId) =>
        $"Attempt to access BundleID {bundleId.ToLowerInvariant()}, but bundle wasn't loaded";

    static Sprite? SpriteOf(SpriteAtlas? atlas, string atlasName, string spriteName)
    {
        var sprite = atlas?.GetSprite(spriteName);
        if (atlas is null)
            Log.Warning($"Unable to find SpriteAtlas {atlasName} for Sprite ({spriteName})");
        else if (sprite is null)
            Log.Warning($"Unable to find Sprite ({spriteName}) in SpriteAtlas {atlasName}");
        return sprite;
    }
}
