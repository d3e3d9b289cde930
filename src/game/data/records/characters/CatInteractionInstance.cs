namespace Pawlour.Instances;

/// <summary>A cat's session with a customer.</summary>
public sealed class CatInteractionInstance : InteractionInstance
{
    static readonly TimeSpan LastMoments = TimeSpan.FromSeconds(5);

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

    /// <summary>What plays this session out in the scene; absent after a load until start-up makes it again.</summary>
    public CatVisit? Visit { get; set; }

    public DateTime EndTime => InteractionStartTime + SessionTime + InteractionSuspendDuration;

    /// <summary>Negative once the session is over.</summary>
    public TimeSpan GetTimeLeftInInteraction() => EndTime - TimeManager.Instance.GetTime();

    public bool InteractionAlmostEnded() => GetTimeLeftInInteraction() <= LastMoments;

    /// <summary>Whether an animation is the latest, or one of so many before it.</summary>
    public bool FindInAnimationHistory(string animationToFind, int lookbackCount) =>
        AnimationHistory.IndexOf(animationToFind, Math.Max(0, AnimationHistory.Count - 1 - lookbackCount)) >= 0;

    public void SuspendInteraction() => InteractionShouldSuspend = true;

    /// <summary>Takes a suspended session up again, longer by the pause. Any other just goes on.</summary>
    public void ResumeInteraction()
    {
        InteractionShouldSuspend = false;
        if (!InteractionIsSuspended)
            return;

        InteractionIsSuspended = false;
        ResumeTime = TimeManager.Instance.GetTime();
        InteractionSuspendDuration = ResumeTime - SuspendStartTime;
        Visit?.Begin();
    }

    public override void OnBeforeWrite()
    {
        if (AnimationHistory.Count > 1)
            AnimationHistory.RemoveRange(0, AnimationHistory.Count - 1);
    }
}
