/*
 * Runs one compartment from its setup to the handing over of its prize. MinigameOpenCompartments
 * calls SetupCompartment, which also starts the fidgeting. A tap opens the lid if the chest still
 * has an opening to spend, and a tween sequence then gives the prize and reports back through
 * OnCompartmentOpened. IsOpened is set once and never cleared, which ends the fidgeting and blocks
 * a second opening.
 */
namespace Pawlour.UI;

/// <summary>One of the chest's compartments, which fidgets until its lid is lifted.</summary>
public sealed class MGCompartment : InteractableBehaviour
{
    static readonly Vector2 LidRaise = new(0, Sprite.PixelsPerUnit);
    static readonly Vector2 LidToss = new Vector2(2, 0.5f) * Sprite.PixelsPerUnit;

    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ResourceManager resources = null!;

    /// <summary>Null when the gift names nothing: the compartment is then empty.</summary>
    public ItemInfoInstance? RewardInstance { get; private set; }

    /// <summary>Its prize's place in the row on show.</summary>
    public int UIIndex { get; private set; }

    public bool Special { get; private set; }
    public bool IsOpened { get; private set; }
    public Image WinningsIcon => field ??= Node.Child<Image>("WinningsIcon");

    MinigameOpenCompartments Chest => field ??= Node.FindInParents<MinigameOpenCompartments>()!;
    Node Lid => field ??= Node.Child("Lid");

    public void SetupCompartment(string reward, int uiIndex, bool special)
    {
        (UIIndex, Special) = (uiIndex, special);
        // Only the first item of the gift is used, and an empty list gives null.
        RewardInstance = items.CreateGiftItemInstanceList(reward).FirstOrDefault();
        WinningsIcon.Sprite = RewardInstance is null ? null : resources.GetSpriteForInfoItem(RewardInstance);
        StartRoutine(Shake());
    }

    public override void OnTapStart(PointerEvent data)
    {
        if (!IsOpened && Chest.CanOpenCompartment > 0)
            OpenCompartment();
    }

    void OpenCompartment()
    {
        // Both the flag and the count change before any animation, so a second tap during the
        // sequence can neither reopen this lid nor spend the same opening on another.
        IsOpened = true;
        Chest.CanOpenCompartment--;
        Chest.Audio.PlayAudioEvent(AudioEvent.MinigameSuccess);
        Node.Child<ParticleEmitter>("Sparkles").Play();
        // Brought in front of its siblings, so that the flying lid isn't hidden behind a
        // neighbouring compartment.
        Node.SetAsLastSibling();

        // Throws the lid outwards, to the side its compartment is on: at x = -98 the toss is 2
        // units to the left, at x = 98 it is 2 units to the right.
        var toss = LidToss with { X = MathF.CopySign(LidToss.X, Node.LocalPosition.X) };
        // Stops a shake in progress, which would otherwise pull against the lift.
        Lid.KillTweens();
        Tween.Sequence(this)
            .Insert(0, Lid.TweenLocalMove(LidRaise, 0.5f).SetEase(Ease.OutBack))
            .Insert(1, Lid.TweenLocalMove(LidRaise + toss, 1).SetEase(Ease.OutBack))
            .InsertCallback(1, CheckRewardToGivePlayer)
            .InsertCallback(1, () => Chest.OnCompartmentOpened(this))
            .InsertCallback(2, () => Lid.SetActive(false));
    }

    void CheckRewardToGivePlayer()
    {
        // Read first, as the collectible must start from where the icon was.
        var place = WinningsIcon.Node.Position;
        WinningsIcon.Node.SetActive(false);
        switch (RewardInstance)
        {
            // Goods need both calls: the collectible is what flies on screen, and GiveItem hands
            // the item over. Money takes only a collectible, and an empty compartment or another
            // item type matches no case and gives nothing.
            case { ItemType: ItemType.Furniture or ItemType.UpgradeItem } item:
                collectibles.CreateRewardCollectible(item.ItemID, WinningsIcon.Sprite, place, item.Quantity, autoCollect: true);
                items.GiveItem(item, shouldAccountForCurrencyModifiers: true);
                break;
            case { ItemType: ItemType.GenericCurrency or ItemType.HC or ItemType.SC or ItemType.FC } money:
                collectibles.CreateCollectible(money.Currency, money.Quantity, place, autoCollect: true);
                break;
        }
    }

    IEnumerator Shake()
    {
        while (!IsOpened)
        {
            // The lid may be opened during this wait of 3 to 6 seconds, hence the second check
            // before the shake.
            yield return Wait.Seconds(Rng.Range(3, 6));
            if (!IsOpened)
                Lid.TweenShakePosition(6, 0.5f);
        }
    }
}
