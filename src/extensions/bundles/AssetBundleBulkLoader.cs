namespace Tovarin.Extensions.Managers;

/// <summary>Loads a queue of assets strictly one after another.</summary>
public sealed class AssetBundleBulkLoader<T>(AssetBundleManager assetBundleManager) where T : class
{
    readonly Queue<AssetLoadItem> _items = [];
    Action? _onComplete;

    /// <param name="onCompleteAction">For the whole queue; it replaces the one given before.</param>
    public void AddItem(string bundleID, string assetID, Action<T?> onLoadedAction, Action? onCompleteAction = null)
    {
        _items.Enqueue(new(bundleID, assetID, onLoadedAction));
        _onComplete = onCompleteAction;
    }

    public void LoadAllItems()
    {
        if (!_items.TryDequeue(out var item))
        {
            _onComplete?.Invoke();
            return;
        }

        assetBundleManager.GetAssetFromBundleAsync<T>(item.BundleID, item.AssetID, asset =>
        {
            item.OnloadAction(asset);
            LoadAllItems();
        });
    }

    sealed record AssetLoadItem(string BundleID, string AssetID, Action<T?> OnloadAction);
}
