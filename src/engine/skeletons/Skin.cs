using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>Which sprite each attachment of a rig shows.</summary>
public sealed class Skin
{
    readonly string[] drawings;
    readonly Sprite?[] sprites;
    readonly bool isShared;

    /// <summary>A skin to fill at run time. Whatever is not set comes from <paramref name="template"/>, or else from the rig.</summary>
    public Skin(Rig rig, string name, Skin? template = null)
    {
        (Rig, Name, Palette) = (rig, name, template?.Palette);
        drawings = [.. template?.drawings ?? rig.Drawings];
        sprites = template is null ? new Sprite?[drawings.Length] : [.. template.sprites];
    }

    internal Skin(Rig rig, string name, string[] drawings, Palette? palette)
    {
        (Rig, Name, Palette, this.drawings, isShared) = (rig, name, palette, drawings, true);
        sprites = new Sprite?[drawings.Length];
    }

    public Rig Rig { get; }
    public string Name { get; }
    public Palette? Palette { get; }

    /// <summary>The name of every drawing that the skin asks for.</summary>
    public IEnumerable<string> Drawings => drawings.Where(drawing => drawing != "").Distinct();

    /// <summary>Shows <paramref name="sprite"/>, or nothing, for an attachment; false when the rig has no such attachment.</summary>
    public bool Set(string slot, string attachment, Sprite? sprite)
    {
        if (isShared)
            throw new InvalidOperationException($"The skin '{Name}' belongs to its rig. Make a new one from it instead.");
        if (Entry(slot, attachment) is not { } entry)
            return false;

        (drawings[entry], sprites[entry]) = ("", sprite);
        return true;
    }

    public Sprite? Get(string slot, string attachment) => Entry(slot, attachment) is { } entry ? SpriteAt(entry) : null;

    internal Sprite? SpriteAt(int entry) => sprites[entry] ??= drawings[entry] is "" ? null : Art.Get(drawings[entry], Palette);

    int? Entry(string slot, string attachment) =>
        Rig.FindSlot(slot) is { } found && found.IndexOf(attachment) is >= 0 and var index ? found.FirstEntry + index : null;
}
