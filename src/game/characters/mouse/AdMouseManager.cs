/*
 * Runs one toy mouse at a time, from departure to clean-up. Tick sends it off when IsDue holds,
 * and removes it once the player is outside the lounge. A tap stops the mouse and shows a video;
 * the result comes back through OnVideoFinished, which pays hearts or explains the failure, then
 * lets the mouse run off. The mouse field is null whenever none is out, and that is what lets Tick
 * start the next.
 */
namespace Pawlour.Managers;

/// <summary>When there is nothing else to do in the lounge, sends a toy mouse across it with the offer of a video.</summary>
public sealed class AdMouseManager : ITickable
{
    public const string VideoTag = "AD_MOUSE_VIDEO_TAG"; // not content

    const int CheapestRollWorthAVideo = 5;
    const float CrossingSecondsPerUnit = 1.5f;
    const float RunOffSecondsPerUnit = 0.2f;
    const float RunOffDelay = 1;
    const string LoopHandle = nameof(AdMouseManager);

    static readonly Vector2 Start = new(-47, -3.5f);
    static readonly Vector2 End = new(-71.8f, -3.5f);

    [Inject] readonly VideoPlayer videos = null!;
    [Inject] readonly AdMouseBehaviour.Factory factory = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly TimeManager time = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly CollectibleManager collectibles = null!;
    [Inject] readonly FoundationAudio audio = null!;
    [Inject] readonly StatisticsManager statistics = null!;

    AdMouseBehaviour? mouse;

    /// <summary>
    /// All four must hold. The heart limit is inclusive: with 4 still needed no mouse comes, with 5
    /// one may.
    /// </summary>
    bool IsDue =>
        (time.GetTime() - world.GetScheduleInstance().LastAdMouseTriggerTime).TotalSeconds > data.MiscConfigData.AdMouseCadenceSeconds
        && inventory.GetCatHeartsNeededForNextRoll() >= CheapestRollWorthAVideo
        && videos.IsVideoAvailable
        && !stations.LoungeActionsAreAvailable();

    public void Tick()
    {
        if (maps.CurrentMapContext != MapID.Lounge)
            CleanUpAdMouse();
        else if (mouse == null && IsDue)
            TriggerAdMouse();
    }

    public void TriggerAdMouse()
    {
        CleanUpAdMouse();
        // Stamped at departure, so the cadence counts from here whether or not the mouse gets
        // tapped.
        world.GetScheduleInstance().LastAdMouseTriggerTime = time.GetTime();
        mouse = factory.Create(Start);
        mouse.OnTapped += OnAdMouseTapped;
        mouse.OnReachedDestination += CleanUpAdMouse;
        mouse.DriveTo(End, CrossingSecondsPerUnit);
        audio.PlayAudioEvent(new CustomAudioEventData { AudioID = "sfx_mouse_appears", Loop = true, GUID = LoopHandle });
    }

    void OnAdMouseTapped()
    {
        // Further taps on this mouse must not start a second video.
        mouse!.OnTapped -= OnAdMouseTapped;
        mouse.Halt();
        audio.StopEvent(LoopHandle);
        audio.PlayAudioEvent(AudioEvent.AssignCatToStation);
        statistics.SendEvent(TrackedEvent.MouseTap);
        // Removing before adding keeps a single subscription even if an earlier video has not
        // reported back; two would pay twice.
        videos.OnFinish -= OnVideoFinished;
        videos.OnFinish += OnVideoFinished;
        videos.ShowVideo(VideoTag, AdPlacement.MOUSE_TOY);
    }

    void OnVideoFinished(object? sender, VideoEventArgs video)
    {
        if (video.Tag != VideoTag)
            return;

        videos.OnFinish -= OnVideoFinished;
        if (video.ShouldGiveReward)
            GiveReward();
        else
            videos.ExplainFailure(video);

        // The arrival handler is still attached, so the run-off also ends in CleanUpAdMouse.
        mouse?.After(RunOffDelay, () =>
        {
            audio.PlayAudioEvent(AudioEvent.Mouse_RewardGiven);
            mouse?.DriveTo(End, RunOffSecondsPerUnit);
        });
    }

    /// <summary>A video that was watched is paid for, even if the mouse has gone meanwhile.</summary>
    void GiveReward()
    {
        var config = data.MiscConfigData;
        // Rounded up, then capped below: a multiplier of 0.5 with 7 hearts needed gives 3.5, so 4,
        // but a maximum of 3 pays 3.
        var hearts = (int)MathF.Ceiling(config.AdMouseCatHeartRewardMulti * inventory.GetCatHeartsNeededForNextRoll());
        var place = mouse?.Node.Position ?? Camera.Main.View.Center;
        collectibles.CreateCollectible(
            Currency.CatHearts, Math.Min(hearts, config.AdMouseCatHeartRewardMax), place, autoCollect: true);
    }

    void CleanUpAdMouse()
    {
        // Tick calls this repeatedly outside the lounge, mostly with nothing to remove. The video
        // handler stays attached, so a reward can still arrive afterwards.
        if (mouse == null)
            return;

        audio.StopEvent(LoopHandle);
        mouse.Node.Destroy();
        mouse = null;
    }
}
