namespace Pawlour.UI;

/// <summary>A new level, with what it brought and what the next will bring.</summary>
public sealed class LevelUpModalBase(
    int level,
    IReadOnlyList<PlayerLevelUpRewardDisplayable> rewards,
    IReadOnlyList<PlayerLevelUpRewardDisplayable> nextRewards,
    Action<bool>? callback = null) : ModalDialogueBase(ModalDialogueType.LevelUp, callback)
{
    public int Level => level;
    public IReadOnlyList<PlayerLevelUpRewardDisplayable> Rewards => rewards;

    /// <summary>Empty at the highest level.</summary>
    public IReadOnlyList<PlayerLevelUpRewardDisplayable> NextRewards => nextRewards;

    public override Node BuildPanel() => LevelUpLayout.Build();
}
