/*
 * Stands between the game and the advert service, turning the service's events into one OnFinish
 * with a result and a tag. Initialize subscribes and connects only if there is a user id; without
 * one, requests for a video fail at once and the other calls do nothing. A video runs from
 * ShowVideo through Opened, which mutes the sound, to a reward, closing or failure, which all end
 * in Finish. CurrentTag and IsWatchingVideo carry the state between those events, and Dispose
 * undoes the subscriptions.
 */
using System.Globalization;

namespace Pawlour.Managers;

/// <summary>The game's way to adverts: it shows them, hushes the game meanwhile, and tells whoever asked how they ended.</summary>
public sealed class VideoPlayer : IDisposable
{
    [Inject] readonly IAdvertService adverts = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly PlayerAccountManager accounts = null!;
    [Inject] readonly DeviceManager device = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly FoundationAudio audio = null!;

    bool isConnected;

    public event Action? OnAvailable;
    public event Action? OnUnavailable;
    public event Action? OnStart;

    /// <summary>Every listener hears of every advert, so each must look for its own tag.</summary>
    public event EventHandler<VideoEventArgs>? OnFinish;

    public bool IsWatchingVideo { get; private set; }
    public bool IsVideoAvailable { get; private set; }
    public string CurrentTag { get; set; } = "";
    public string AppId => device.IsiOS() ? settings.AdvertKeyIOS : DeviceManager.IsAmazon() ? settings.AdvertKeyAmazon : settings.AdvertKeyAndroid;
    public string? UserId => accounts.UserID;

    /// <summary>
    /// Null until connected, so calls made through it are skipped and the questions about readiness
    /// answer false.
    /// </summary>
    IAdvertService? Service => isConnected ? adverts : null;

    public void ShowVideo(string tag, AdPlacement placement)
    {
        // Set before the call, because without a connection Finish runs inside it and reads the
        // tag.
        CurrentTag = tag;
        ShowVideo(placement);
    }

    public void ShowVideo(AdPlacement placement)
    {
        Log.Info("Video show");
        if (isConnected)
            adverts.ShowVideo(placement.ToString());
        else
            OnVideoFailed();

        // Saved whatever the outcome, and read by InterstitialManager to space its adverts from
        // videos.
        world.SetLastVideoWatchedTime(clock.GetTime());
    }

    /// <summary>A hint that a video may soon be wanted. The service keeps one loaded by itself, so nothing needs doing.</summary>
    public void RequestVideo()
    {
    }

    /// <summary>Tells the player why a video paid nothing.</summary>
    public void ExplainFailure(VideoEventArgs video) => dialogues.CreateAlertDialogue(
        texts.GetString("SHOP_ERROR_TITLE"),
        texts.GetString(video.Result == VideoResult.Interrupted ? "VIDEO_INTERRUPTED_DESCRIPTION" : "VIDEO_ERROR_DESCRIPTION"));

    public void StartInterstitialPreload() => Service?.LoadInterstitial();

    public bool IsAnInterstitialReady() => Service is { IsInterstitialReady: true };

    public void ShowInterstitial(string? placementName = null) => Service?.ShowInterstitial(placementName);

    public bool IsOfferwallAvailable() => Service is { IsOfferwallAvailable: true };

    public void ShowOfferwall() => Service?.ShowOfferwall();

    public void ProcessOfferwallRewards(IReadOnlyDictionary<string, object?> report)
    {
        var credits = report.GetValueOrDefault("credits");
        // The value may be of any type, so it is turned into text first. "25" pays 25 gems; a
        // missing value, "2.5", zero or a negative number pays nothing and shows no message.
        if (!int.TryParse($"{credits}", CultureInfo.InvariantCulture, out var gems) || gems <= 0)
            return;

        Log.Info($"I got OfferwallAdCreditedEvent, current credits = {credits} totalCredits = {report.GetValueOrDefault("totalCredits")}");
        inventory.ModifyCurrency(Currency.HC, gems);
        dialogues.CreateNotificationDialogue(texts.GetString("EARNED_CURRENCY_TITLE"), texts.Format("EARNED_CURRENCY_DESC", gems));
    }

    public void ShowIntegrationAnalysisResults() => Service?.ValidateIntegration();

    public void SetGamePauseStatus(bool paused) => Service?.SetPaused(paused);

    public void Dispose()
    {
        if (!isConnected)
            return;

        adverts.VideoAvailabilityChanged -= OnAvailabilityChanged;
        adverts.Opened -= OnVideoStart;
        adverts.VideoRewarded -= OnVideoReward;
        adverts.VideoClosed -= OnVideoEnd;
        adverts.VideoFailed -= OnVideoFailed;
        adverts.InterstitialClosed -= OnInterstitialClosed;
        adverts.OfferwallClosed -= adverts.RequestOfferwallCredits;
        adverts.OfferwallCredited -= ProcessOfferwallRewards;

        // The sound outlives this scene, and must not be left off.
        if (IsWatchingVideo && audio.Exists())
            audio.UnmuteAudio(fadeIn: false);
    }

    [Inject]
    void Initialize()
    {
        if (UserId is not { } userID)
        {
            Log.Warning("Adverts need a user id, so there will be none.");
            return;
        }

        // Subscriptions and isConnected come before the service is initialised, so that an event
        // raised during that call is already heard. Each line here needs its counterpart in
        // Dispose.
        adverts.VideoAvailabilityChanged += OnAvailabilityChanged;
        adverts.Opened += OnVideoStart;
        adverts.VideoRewarded += OnVideoReward;
        adverts.VideoClosed += OnVideoEnd;
        adverts.VideoFailed += OnVideoFailed;
        adverts.InterstitialClosed += OnInterstitialClosed;
        // Closing the offerwall asks the service for credits, and its answer arrives through
        // OfferwallCredited, where the gems are paid.
        adverts.OfferwallClosed += adverts.RequestOfferwallCredits;
        adverts.OfferwallCredited += ProcessOfferwallRewards;
        isConnected = true;
        adverts.Initialize(AppId, userID, hasConsent: true);
    }

    void OnAvailabilityChanged(bool available)
    {
        // Set before the event, so that listeners who read the property see the new value.
        IsVideoAvailable = available;
        (available ? OnAvailable : OnUnavailable)?.Invoke();
    }

    void OnVideoStart()
    {
        // Opened is raised for interstitials as well, so this is true during those too.
        IsWatchingVideo = true;
        OnStart?.Invoke();
        audio.MuteAudio(fadeOut: false);
    }

    void OnVideoReward(string placement) => Finish(VideoResult.Completed);

    /// <summary>
    /// Counts as completed, under whatever CurrentTag holds; that is empty once an earlier advert
    /// has finished, so listeners that check for their own tag pass it over.
    /// </summary>
    void OnInterstitialClosed() => Finish(VideoResult.Completed);

    void OnVideoFailed() => Finish(VideoResult.Error);

    void OnVideoEnd()
    {
        // The reward comes before the closing, and Finish has by then cleared the flag, so a video
        // watched to its end is not reported twice. A closing with the flag still set means that
        // no reward came.
        if (IsWatchingVideo)
            Finish(VideoResult.Interrupted);
    }

    void Finish(VideoResult result)
    {
        // The result takes its copy of the tag before the tag is cleared. State and sound are
        // restored before listeners are told, so one that starts another video from its handler
        // does not have the new tag wiped.
        var video = new VideoEventArgs(result, CurrentTag, shouldGiveReward: result == VideoResult.Completed);
        (IsWatchingVideo, CurrentTag) = (false, "");
        audio.UnmuteAudio(fadeIn: false);
        OnFinish?.Invoke(this, video);
    }
}
