namespace Pawlour.UI;

/// <summary>The card of a pack that takes its turn in the shop window. A large pack shows its description in place of its lines.</summary>
public sealed class ShopCardRotational : ShopCardComplex
{
    [Inject] readonly PackContentItemSimpleUI.Factory lineFactory = null!;

    protected override bool OpensPopup => true;

    protected override void ArrangeContents(Node parent)
    {
        if (Pack.IsLarge)
        {
            Node.Child<LocalizedText>("Description").SetKeyAndUpdate(Pack.Description);
            return;
        }

        // A cat that leads its pack is on show already.
        foreach (var line in Pack.ContentList.Skip(Pack.ContentList is [{ ItemType: ItemType.Cats }, ..] ? 1 : 0))
            lineFactory.Create(line, parent);
    }
}
