/*
 * Fills a cat's card in the tray and turns the card into a cat in the world when it is pulled out.
 * CatSelectionUIBehaviour sets ItemInstance and then calls RefreshCardFields, which looks up by
 * name the children that CatCardLayout builds. Names there and here must change together.
 */
namespace Pawlour.UI;

/// <summary>A free cat in the tray: its face, level and trait, and how near it is to its next level.</summary>
public sealed class CatCard : ScrollRectCard
{
    static readonly CustomAudioEventData Chirrup = new()
    {
        AudioIDsList = ["BunnyMisc01", "BunnyMisc02", "BunnyMisc03", "BunnyMisc04", "BunnyMisc05"],
        VolumeOffset = 0.5f,
    };

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ResourceManager resources = null!;

    public CatInstance Cat => (CatInstance)ItemInstance!;

    public override void RefreshCardFields()
    {
        var row = Cat.Info;
        Node.Child<Image>("Portrait").Sprite = CatPortraits.Get(row.ResourceTag);
        Node.Child<Image>("Backdrop").Color = Theme.Wash(Theme.ColorOf(row.Rarity));
        Node.Child<Label>("Level/Text").Text = $"{Cat.Level}";
        Node.Child<Image>("Trait/Icon").Sprite = resources.GetSpriteFromCatTrait(row.Traits[0]);
        Node.Child<LocalizedText>("Name").SetKeyAndUpdate(row.Name);
        Node.Child("GiveXPOnMatch").SetActive(Cat.GiveXPForNextMatch && cats.MatchXPUnlocked());

        // The first item goes to "Match1" and the second to "Match2". A third would land on
        // "Match3", which belongs to the hearts below.
        foreach (var (index, item) in cats.GetItemRequirementsToUpgradeForCatInstance(Cat).Index())
        {
            var bar = ShowProgress($"Match{index + 1}", inventory.GetCatUpgradeItemQuantityForID(item.id), item.amount, Theme.Leaf);
            // Cards are kept and refreshed, so a ring hidden at one level has to be shown again
            // when a later level needs an item.
            bar.SetActive(item.amount > 0);
            bar.Child<Image>("Icon").Sprite = resources.GetSpriteFromUpgradeItemID(item.id);
        }

        var heartsNeeded = cats.GetHeartRequirementsToUpgradeForRarityAndLevel(row.Rarity, Cat.Level);
        ShowProgress("Match3", Cat.HeartsForLevel, heartsNeeded, Theme.Coral);
    }

    public override void PlayDragOutSound()
    {
        Audio.PlayAudioEvent(AudioEvent.TakeOutCat);
        Audio.PlayAudioEvent(Chirrup);
    }

    /// <summary>
    /// A cat that is already in the world is picked up as it is, since creating another would give
    /// one instance two bodies. Only a cat without a living behaviour gets a new one.
    /// </summary>
    public override void RemoveCard(PointerEvent pointer)
    {
        RemoveCard();
        if (Cat.Behaviour is CatBehaviour { IsDestroyed: false } roaming)
        {
            roaming.Puff();
            roaming.PickUp(pointer, this);
        }
        else
        {
            var newcomer = (CatBehaviour)cats.CreateCatInWorldFromInstance(Cat).Behaviour!;
            newcomer.PickUp(pointer, this);
            newcomer.Meow();
        }
    }

    /// <summary>
    /// Testing for a full ring first also keeps a need of zero from reaching the division. With 3
    /// gathered of 4 the ring is 0.75 full and gold; with 4 or more it is 1 and takes the given
    /// colour.
    /// </summary>
    Node ShowProgress(string name, long gathered, long needed, Color whenFull)
    {
        var bar = Node.Child(name);
        var fill = bar.Child<Image>("Fill");
        fill.FillAmount = gathered >= needed ? 1 : (float)gathered / needed;
        fill.Color = gathered >= needed ? whenFull : Theme.Gold;
        return bar;
    }
}
