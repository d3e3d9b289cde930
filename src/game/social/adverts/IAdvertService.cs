namespace Pawlour.Managers;

/// <summary>Whatever shows adverts on this device.</summary>
public interface IAdvertService
{
    event Action<bool>? VideoAvailabilityChanged;

    /// <summary>A rewarded video or an interstitial has taken over the screen.</summary>
    event Action? Opened;

    /// <summary>The video of this placement was watched to its end. Comes before <see cref="VideoClosed"/>.</summary>
    event Action<string>? VideoRewarded;

    event Action? VideoClosed;
    event Action? VideoFailed;
    event Action? InterstitialClosed;
    event Action? OfferwallClosed;
    event Action<IReadOnlyDictionary<string, object?>>? OfferwallCredited;

    bool IsInterstitialReady { get; }
    bool IsOfferwallAvailable { get; }

    void Initialize(string appKey, string userID, bool hasConsent);
    void ShowVideo(string placement);
    void LoadInterstitial();
    void ShowInterstitial(string? placement);
    void ShowOfferwall();
    void RequestOfferwallCredits();
    void SetPaused(bool paused);
    void ValidateIntegration();
}
