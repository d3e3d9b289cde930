namespace Pawlour.Instances;

/// <summary>A cat's session with a customer.</summary>
public sealed class CatInteractionInstance : InteractionInstance
{
    public string CatID = "";
    long AnimationPairStartTimeProxy;
    double SessionTimeProxy;

    /// <summary>The animations played so far; a save cuts it to the last.</summary>
    public List<string> AnimationHistory = [];

    public bool HasDoneMatchAnimation;
    public int InteractionBaseReward;
    public int InteractionBonusReward;

    public DateTime AnimationPairStartTime
    {
        get => StoredTime.ToDate(AnimationPairStartTimeProxy);
        set => AnimationPairStartTimeProxy = StoredTime.FromDate(value);
    }

    public TimeSpan SessionTime
    {
        get => StoredTime.ToSpan(SessionTimeProxy);
        set => SessionTimeProxy = StoredTime.FromSpan(value);
    }

    public override void OnBeforeWrite()
    {
        if (AnimationHistory.Count > 1)
            AnimationHistory.RemoveRange(0, AnimationHistory.Count - 1);
    }
}
