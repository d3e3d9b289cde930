namespace Pawlour.UI;

/// <summary>A reward as a row of a list: its picture, how many, and its name.</summary>
public sealed class ReceivedItemRow : Component
{
    public const float Height = 84;

    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;

    /// <summary>Shows the first thing that a gift string stands for; with nothing to show, the row goes away.</summary>
    public void SetItem(string item)
    {
        if (items.CreateGiftItemInstanceList(item) is [var line, ..])
            SetItem(line);
        else
            Node.SetActive(false);
    }

    public void SetItem(ItemInfoInstance line)
    {
        var name = texts.GetStringOrLiteral(resources.GetLocalizationKeyForInfoItem(line));
        Node.Child<Image>("Icon").Sprite = resources.GetSpriteForInfoItem(line);
        Node.Child<Label>("Name").Text = line.Quantity > 1 ? $"{line.Quantity} {name}" : name;
    }

    public sealed class Factory : TemplateFactory<ReceivedItemRow>
    {
        public ReceivedItemRow Create(Node parent, string item)
        {
            var row = Spawn(parent);
            row.SetItem(item);
            return row;
        }

        protected override Node Template() => Kit.Box("ReceivedItemRow", Color.White).FillWidth().Tall(Height).With(new ReceivedItemRow())
            .Containing(
                Kit.Icon("Icon", null, 64).Pin(Anchor.Left, 22),
                Kit.Label("Name", Theme.Name.Left).Fill(new Insets(104, 6, 16, 6)));
    }
}
