namespace Pawlour.UI;

/// <summary>Names a picture, by its whole path or by its folder and name, and loads it when it is first wanted.</summary>
public sealed class SpriteStorage(string path, string spriteName = "")
{
    public string Path => path;
    public string SpriteName => spriteName;

    /// <summary>None for an empty path. One that could not be found is looked for again next time.</summary>
    public Sprite? Sprite => field ??= path == "" ? null : spriteName == "" ? Art.Find(path) : LoadFromAtlas();

    Sprite? LoadFromAtlas()
    {
        var sprite = Art.Find($"{path}/{spriteName}");
        if (sprite == null)
            Log.Warning($"Unable to load SpriteAtlas: {path}");

        return sprite;
    }
}
