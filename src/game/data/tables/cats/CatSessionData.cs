namespace Pawlour.Data;

/// <summary>How many seconds a cat of some level spends with a customer, and the hearts that earns.</summary>
public sealed class CatSessionData : BaseData
{
    public int Level;

    public long CommonTime;
    public long UncommonTime;
    public long RareTime;
    public long EpicTime;
    public long LegendaryTime;

    public long CommonHeartRewards;
    public long UncommonHeartRewards;
    public long RareHeartRewards;
    public long EpicHeartRewards;
    public long LegendaryHeartRewards;

    public TimeSpan GetSessionTimeForRarity(ItemRarity rarity) =>
        TimeSpan.FromSeconds(rarity.Column(CommonTime, UncommonTime, RareTime, EpicTime, LegendaryTime, otherwise: 0));

    public long GetHeartsForRarity(ItemRarity rarity) => rarity.Column(
        CommonHeartRewards, UncommonHeartRewards, RareHeartRewards, EpicHeartRewards, LegendaryHeartRewards, otherwise: 0);
}
