using System.Text;
using System.Text.Json;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Json;

namespace Tovarin.Extensions.Managers;

/// <summary>
/// A bundle in one JSON file, fit for downloading. "Assets" lists a "Name" with its "Text" or its "Png" in Base64;
/// a file that lists "Bundles" is a manifest.
/// </summary>
sealed class PackedBundle : AssetBundle
{
    readonly OrderedDictionary<string, object?> _assets = [];

    PackedBundle(string name, Contents contents) : base(name)
    {
        if (contents.Bundles is { } bundles)
            _assets[nameof(AssetBundleManifest)] = new AssetBundleManifest(bundles);
        foreach (var asset in contents.Assets)
            _assets[asset.Name] = asset.Png.Length == 0 ? asset.Text : ToSprite(asset.Png);
    }

    protected override IEnumerable<string> AssetNames => _assets.Keys;

    /// <summary>Null when the bytes are not the ones that the definition vouches for, or are not a bundle.</summary>
    public static PackedBundle? Unpack(AssetBundleDefinition definition, byte[] bytes)
    {
        if ((definition.BundleCRC != 0 && definition.BundleCRC != Checksums.Crc(bytes))
            || (definition.BundleHash is { } hash && hash != Checksums.Hash(bytes)))
        {
            return null;
        }

        try
        {
            return new(definition.BundleID, RecordJson.Read<Contents>(Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            return null;
        }
    }

    protected internal override object? Find(string assetName) => _assets.GetValueOrDefault(assetName);

    static Sprite? ToSprite(string png) => Texture.FromPng(Convert.FromBase64String(png)) is { } texture ? new(texture) : null;

    sealed class Contents
    {
        public List<AssetBundleManifest.Entry>? Bundles = null;
        public List<Asset> Assets = [];
    }

    sealed class Asset
    {
        public string Name = "";
        public string Text = "";
        public string Png = "";
    }
}
