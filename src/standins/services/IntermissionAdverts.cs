/*
 * Plays an Intermission for each advert and turns its end into the events that the game listens
 * for. Playing holds the node last shown, and its existence is the busy flag: ShowVideo and
 * ShowInterstitial check it before Play replaces it.
 */
namespace Pawlour.StandIns;

/// <summary>The desktop has no advert network, so every advert is a short intermission. There is no offer wall.</summary>
public sealed class IntermissionAdverts : IAdvertService
{
    public event Action<bool>? VideoAvailabilityChanged;
    public event Action? Opened;
    public event Action<string>? VideoRewarded;
    public event Action? VideoClosed;
    public event Action? VideoFailed;
    public event Action? InterstitialClosed;

    /// <summary>
    /// Nothing here raises these two, so handlers are dropped instead of stored.
    /// </summary>
    event Action? IAdvertService.OfferwallClosed { add { } remove { } }
    event Action<IReadOnlyDictionary<string, object?>>? IAdvertService.OfferwallCredited { add { } remove { } }

    public bool IsInterstitialReady => !IsPlaying;
    public bool IsOfferwallAvailable => false;

    Node? Playing { get; set; }
    /// <summary>
    /// No code here clears Playing; the check rests on Intermission destroying its node when it
    /// ends.
    /// </summary>
    bool IsPlaying => Playing.Exists();

    public void Initialize(string appKey, string userID, bool hasConsent) => VideoAvailabilityChanged?.Invoke(true);

    public void ShowVideo(string placement)
    {
        if (IsPlaying)
        {
            VideoFailed?.Invoke();
            return;
        }

        Play(isRewarded: true, watchedToEnd =>
        {
            // The reward comes before the close; a video cut short raises VideoClosed alone.
            if (watchedToEnd)
                VideoRewarded?.Invoke(placement);
            VideoClosed?.Invoke();
        });
    }

    public void ShowInterstitial(string? placement)
    {
        // Unlike a video, an interstitial asked for while an advert plays is dropped with no
        // event.
        if (!IsPlaying)
            Play(isRewarded: false, _ => InterstitialClosed?.Invoke());
    }

    public void ValidateIntegration() => Log.Info("Adverts: no network is linked; an intermission plays instead.");

    // An intermission needs no loading, and it pauses with the game's own frames.
    void IAdvertService.LoadInterstitial() { }
    void IAdvertService.SetPaused(bool paused) { }
    void IAdvertService.ShowOfferwall() { }
    void IAdvertService.RequestOfferwallCredits() { }

    void Play(bool isRewarded, Action<bool> onEnded)
    {
        Playing = IntermissionLayout.Build(isRewarded).With(new Intermission(onEnded));
        Runtime.Current.Scenes.Active.Add(Playing);
        Opened?.Invoke();
    }
}
