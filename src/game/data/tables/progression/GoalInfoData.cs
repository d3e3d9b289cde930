/*
 * Carries a scripted goal as one flat row without logic. A field left unset keeps its default, so
 * an unset enum looks the same as one set to its zero member.
 */
namespace Pawlour.Data;

/// <summary>A scripted goal.</summary>
public sealed class GoalInfoData : BaseData
{
    public GoalType Type;
    public string CatID = "";
    public CatTrait Trait;
    public Currency CollectType;
    public ItemRarity BasketRarity;
    public float Amount;

    /// <summary>The reward, as a gift string.</summary>
    public string RewardType = "";

    public string Description = "";
    public IconSpriteType GoalIcon;
    public MinigameType Minigame;
    public TrackedEvent EventType;
    public bool SoloGoal;
    public bool LateTutorialGoal;
    public int VarInt;
    public string VarString = "";
    public float LevelUnlocked;
    public float SecondsToForceHelp;
}
