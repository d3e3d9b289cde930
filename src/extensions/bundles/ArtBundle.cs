using Tovarin.Engine.Drawing;

namespace Tovarin.Extensions.Managers;

/// <summary>A bundle that came with the game: one folder of drawings.</summary>
sealed class ArtBundle(string name, string folder) : AssetBundle(name)
{
    protected override IEnumerable<string> AssetNames => Art.Names(folder).Select(sprite => sprite[(folder.Length + 1)..]);

    protected internal override object? Find(string assetName) => Art.Find($"{folder}/{assetName}");
}
