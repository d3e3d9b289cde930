namespace Tovarin.Extensions.Managers;

/// <summary>Named assets that load together. Its sprites are also offered as one atlas, named like the bundle.</summary>
public abstract class AssetBundle(string name)
{
    public string Name => name;

    protected abstract IEnumerable<string> AssetNames { get; }

    public List<string> GetAllAssetNames() => [.. AssetNames];

    public bool Contains(string assetName) => LoadAsset<object>(assetName) is not null;

    public T? LoadAsset<T>(string assetName) where T : class =>
        Find(assetName) as T ?? (name.Equals(assetName, StringComparison.OrdinalIgnoreCase) ? new SpriteAtlas(this) as T : null);

    public List<T> LoadAllAssets<T>() where T : class => [.. AssetNames.Select(Find).OfType<T>()];

    protected internal abstract object? Find(string assetName);
}
