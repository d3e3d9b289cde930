/*
 * Shows one station as built, within reach or locked by level, and opens its page when tapped. The
 * Factory gives the card its Info row as it is spawned, and SetupCardFields then takes the
 * player's record and can be called again to refresh. The two are kept apart because Info alone is
 * enough to tell a player which level is needed.
 */
namespace Pawlour.UI;

/// <summary>A station in the list: what it needs to be built, or how near it is to its next level.</summary>
public sealed class StationInventoryCard : Component
{
    /// <summary>
    /// Segments count from 1: the first three are for items and the last is for hearts.
    /// </summary>
    const int HeartSegment = 4;
    const float ArrowAlpha = 0.85f;
    const float FaintestArrow = 0.5f;
    const float PulseTime = 1.5f;

    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly StationInfoUIController infoScreen = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ItemManager items = null!;

    /// <summary>
    /// Null until SetupCardFields has run; a tap before that shows the level notice.
    /// </summary>
    CatStationInstance? station;

    public CatStationInfoData Info { get; private set; } = null!;

    bool IsWithinReach => inventory.GetPlayerLevel() >= Info.LevelUnlocked;

    public void SetupCardFields(CatStationInstance record)
    {
        station = record;
        var (isBuilt, canAfford) = (record.Level > 0, items.CanAffordStationUpgrade(record));
        Node.Child("Unlocked").SetActive(isBuilt);
        Node.Child("Locked").SetActive(!isBuilt);
        // Built comes first, then within reach, and stone is left for stations above the player's
        // level.
        Node.Child<Image>("Backdrop").Color = Theme.Wash(isBuilt ? Theme.Mint : IsWithinReach ? Theme.Gold : Theme.Stone);
        Node.Child<Image>("Portrait").Sprite =
            isBuilt ? StationPortraitDirectory.GetStationPortrait(Info.ID) : StationPortraitDirectory.GetStationCoverPortrait(Info.ID);
        // Done before the early return, since built and unbuilt stations both use the arrow.
        ShowArrow(canAfford);
        if (isBuilt)
        {
            ShowProgress(record);
            return;
        }

        Node.Child("Padlock").SetActive(!IsWithinReach);
        // For a station that opens at level 5, a player at level 3 sees the level, and one at
        // level 5 sees question marks until the cost can be met. Being able to afford it is tested
        // first and wins over both.
        Node.Child<Label>("UnlockLevel").Text =
            canAfford ? texts.GetString("UNLOCK") : IsWithinReach ? "???" : $"{texts.GetString("LEVEL")} {Info.LevelUnlocked}";
    }

    public void OpenStationInfoUI()
    {
        if (IsWithinReach && station != null)
            infoScreen.ShowInfoPanel(station);
        else
            Node.Get<LevelLockNotice>()!.Show(Info.LevelUnlocked);
    }

    protected override void Awake() => Node.Get<CustomButton>()!.RegisterEvent(OpenStationInfoUI);

    /// <summary>
    /// Needing nothing counts as done, which also avoids a division by zero. The cast keeps the
    /// fraction, so 1 of 4 is 0.25 and not 0. A surplus isn't capped here: 6 of 4 gives 1.5.
    /// </summary>
    static float Share(long owned, long needed) => needed <= 0 ? 1 : (float)owned / needed;

    void ShowProgress(CatStationInstance record)
    {
        Node.Child<Label>("Name").Text = texts.GetString(Info.Name);
        Node.Child<Label>("OneLiner").Text = $"\"{texts.GetString($"{Info.ID}_ONELINER")}\"";
        Node.Child<StationLevelAndQueueDisplay>("LevelAndQueue").Show(record);

        // What isn't asked for is as good as found, so the top level shows a full bar.
        var bar = Node.Child<FourSegmentBar>("Progress");
        var required = items.RequiredItems(record);
        // The segment is one ahead of the list's index. With two needs, segment 2 reads
        // required[1] and segment 3 is filled.
        for (var segment = 1; segment < HeartSegment; segment++)
        {
            bar.SetSegmentFillAndColour(segment, segment > required.Count ? 1
                : Share(inventory.GetCatUpgradeItemQuantityForID(required[segment - 1].Item.ID), required[segment - 1].Count));
        }

        // Without a next upgrade the hearts needed become 0, which Share turns into a full
        // segment.
        bar.SetSegmentFillAndColour(
            HeartSegment, Share(record.HeartsCollectedThisLevel, items.NextUpgrade(record)?.HeartsRequired ?? 0));
    }

    void ShowArrow(bool shown)
    {
        var arrow = Node.Child<Image>("Arrow");
        // The pulse loops forever, so an old one is ended before a refresh starts another. It may
        // have stopped at any strength, hence the alpha is set again below.
        arrow.KillTweens();
        arrow.Node.SetActive(shown);
        arrow.Alpha = ArrowAlpha;
        if (shown)
            arrow.TweenFade(FaintestArrow, PulseTime).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    public sealed class Factory : TemplateFactory<StationInventoryCard>
    {
        /// <summary>
        /// Info and the node's name are set in the spawn callback, so the card knows its station
        /// before it is handed out.
        /// </summary>
        public StationInventoryCard Create(CatStationInfoData row, Node parent) =>
            Spawn(parent, card => (card.Info, card.Node.Name) = (row, row.ID));

        /// <summary>
        /// The button and the notice must sit on the card's own node, where Awake and
        /// OpenStationInfoUI look for them.
        /// </summary>
        protected override Node Template() => Kit.Card("Card").Sized(596, 196).Tappable()
            .With(new StationInventoryCard(), new LevelLockNotice())
            .Containing(
                Kit.Backdrop("Backdrop", Theme.Mint).Sized(200, 168).Pin(Anchor.TopLeft, 11, -11)
                    .Containing(Kit.Picture("Portrait", null, 184, 150)),
                Kit.Column("Unlocked", 4,
                        Kit.Label("Name", Theme.Name.OneLine.Left).FillWidth(),
                        Kit.Label("OneLiner", Theme.Muted.Left).FillWidth().Tall(28),
                        StationLevelAndQueueDisplay.Build(),
                        FourSegmentBar.Build("Progress", 350))
                    .Fill(new Insets(226, 12, 20, 18))
                    .Aligned(Anchor.Left),
                Kit.Row("Locked", Theme.Gap, Kit.Icon("Padlock", "icons/lock", 52), Kit.Label("UnlockLevel", Theme.Heading))
                    .At(104, 2),
                Kit.Icon("Arrow", "stations/upgrade_arrow", 56).CenterOn(Anchor.TopRight, -44, -44));
    }
}
