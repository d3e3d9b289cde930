/*
 * Collects sprite requests and serves them together from one asynchronous atlas load. LoadAllItems
 * preserves the bundle and starts the load, whose callback drains the queue and then releases the
 * bundle.
 */
using Tovarin.Engine.Drawing;

namespace Tovarin.Extensions.Managers;

/// <summary>Takes many sprites out of one atlas with a single load of its bundle.</summary>
public sealed class SpriteAtlasBulkLoader(AssetBundleManager assetBundleManager, string assetBundleName, string spriteAtlasName)
{
    readonly Queue<SpriteAtlasLoadItem> _items = [];
    bool _loadInProgress;

    public void AddLoadItem(string spriteName, Action<Sprite?> onLoadAction) => _items.Enqueue(new(spriteName, onLoadAction));

    public void LoadAllItems(Action? onBulkLoadComplete = null)
    {
        if (_loadInProgress)
        {
            Log.Error($"Bulk atlas load already in progress for atlas {spriteAtlasName}");
            return;
        }

        _loadInProgress = true;
        assetBundleManager.PreserveAssetBundle(assetBundleName);
        assetBundleManager.GetAssetFromBundleAsync<SpriteAtlas>(assetBundleName, spriteAtlasName, atlas =>
        {
            // Requests that an action adds while the queue drains are served in the same pass. If
            // the atlas is null, the actions still run, with null.
            while (_items.TryDequeue(out var item))
                item.OnLoadAction(atlas?.GetSprite(item.SpriteName));

            assetBundleManager.ReleaseAssetBundle(assetBundleName);
            // Lowered before the completion action runs, so that action can start another load.
            _loadInProgress = false;
            onBulkLoadComplete?.Invoke();
        });
    }

    sealed record SpriteAtlasLoadItem(string SpriteName, Action<Sprite?> OnLoadAction);
}
