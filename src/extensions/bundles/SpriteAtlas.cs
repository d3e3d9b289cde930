using Tovarin.Engine.Drawing;

namespace Tovarin.Extensions.Managers;

/// <summary>A bundle's sprites by name. It stays usable after the bundle has been unloaded.</summary>
public sealed class SpriteAtlas(AssetBundle bundle)
{
    public Sprite? GetSprite(string name) => bundle.Find(name) as Sprite;
}
