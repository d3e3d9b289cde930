namespace Pawlour.UI;

/// <summary>Paints a kit button and its lettering for its kind, or grey while the button is switched off.</summary>
public sealed class ButtonFace(string drawing, ButtonKind kind) : Component
{
    public ButtonKind Kind
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = kind;

    /// <summary>Colours to use in place of the kind's, on a screen that has its own.</summary>
    public (Color Face, Color Edge)? OwnColors { get; set; }

    /// <summary>The outline of the lettering where the edge would not stand out from it; else the edge's colour.</summary>
    public Color? OwnOutline { get; set; }

    public void Paint()
    {
        var shown = Node.Get<Button>() is { Interactable: false } ? ButtonKind.Unavailable : Kind;
        var (face, edge) = shown switch
        {
            not ButtonKind.Unavailable when OwnColors is { } own => own,
            ButtonKind.Go => (Theme.Leaf, Color.Hex(0x5a9a4c)),
            ButtonKind.Back => (Theme.Wood, Theme.Walnut),
            ButtonKind.Danger => (Theme.Coral, Theme.Brick),
            ButtonKind.Premium => (Theme.Lilac, Color.Hex(0x8f70c0)),
            ButtonKind.Info => (Theme.Teal, Color.Hex(0x3a8076)),
            ButtonKind.Attention => (Theme.Gold, Color.Hex(0xcf8f25)),
            ButtonKind.Plain => (Theme.Cream, Theme.Walnut),
            _ => (Theme.Stone, Color.Hex(0x9c8b7d)),
        };
        Node.Get<Image>()!.Sprite = Art.Get(drawing, Palette.Empty.With("face", face).With("edge", edge));
        foreach (var label in Node.Find("Face")?.FindAllInChildren<Label>(includeInactive: true) ?? [])
            label.Block.OutlineColor = shown != ButtonKind.Unavailable && OwnOutline is { } outline ? outline : edge;
    }
}
