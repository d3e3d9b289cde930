namespace Pawlour.UI;

/// <summary>One of a VIP's four favourite traits, or a question mark until it is found.</summary>
public sealed class TraitUIDisplay : Component
{
    public const int PerVIP = 4;
    public const string Unknown = "? ? ?";

    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;

    /// <summary>All four, two by two.</summary>
    public static RectNode BuildSet(float width) =>
        Kit.Grid("Traits", 2, new Vector2(width / 2 - 3, 42), 6).Containing([.. Enumerable.Range(0, PerVIP).Select(_ => Build())]);

    /// <summary>Fills in the set below a node, in the order of discovery.</summary>
    public static void ShowSet(Node within, IReadOnlyList<CatTrait> known)
    {
        foreach (var (index, display) in within.FindAllInChildren<TraitUIDisplay>().Index())
            display.Show(index < known.Count ? known[index] : null);
    }

    public void Show(CatTrait? trait)
    {
        var label = Node.Child<Label>("Text");
        Node.Child<Image>("Icon").Sprite =
            trait is { } shown ? SpriteResourceManager.Icon(shown) : SpriteResourceManager.Icon(IconSpriteType.IconHelp);
        label.Text = trait is { } named ? texts.GetString(resources.GetLocalizationKeyFromCatTrait(named)) : Unknown;
        label.Color = trait == null ? Theme.Faded : Theme.Ink;
    }

    static RectNode Build() => Kit.Patch("Trait", Theme.Paper).With(new TraitUIDisplay()).Containing(
        Kit.Icon("Icon", null, 34).Pin(Anchor.Left, 6),
        Kit.Label("Text", Theme.Small.OneLine.Left).Fill(new Insets(46, 0, 4, 0)));
}
