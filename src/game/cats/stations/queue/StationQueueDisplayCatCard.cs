namespace Pawlour.UI;

/// <summary>One place in a queue: taken, free, or still to be earned.</summary>
public sealed class StationQueueDisplayCatCard : Component
{
    public void Show(CatInfoData? cat, bool isOpen)
    {
        Node.Child("Occupied").SetActive(cat != null);
        Node.Child("Empty").SetActive(cat == null && isOpen);
        Node.Child("Locked").SetActive(cat == null && !isOpen);
        if (cat == null)
            return;

        Node.Child<Image>("Portrait").Sprite = CatPortraits.Get(cat.ResourceTag);
        Node.Child<LocalizedText>("Name").SetKeyAndUpdate(cat.Name);
    }
}
