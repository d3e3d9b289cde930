namespace Pawlour.UI;

/// <summary>The cover over the main scene: the title while it starts or is paused, the stairs while the map changes.</summary>
public sealed class LoadingScreenUI : Component
{
    public const float FadeDuration = 1;

    // Art that is not ready by then would be rare and slow everywhere; better a late piece than a cover that never lifts.
    const float LongestWaitForArtSeconds = 3;

    [Inject] readonly PlayerAccountManager accounts = null!;

    Routine? fading;
    Tween? fadeTween;
    LoadingScreenMode currentMode;
    Camera? blinkered;
    Func<Renderer, bool>? formerFilter;

    /// <summary>While this is set, requests to hide are ignored.</summary>
    public bool ForceLoadingScreen { get; set; } = true;

    public bool IsShowing { get; private set; }

    // Fading away from over the café, which takes taps meanwhile.
    bool isOpening;

    LoadingPaws Paws => field ??= Node.Child<LoadingPaws>("LoadingPaws");

    /// <returns>The fade, to wait for; null when the cover is up already.</returns>
    public Routine? Show(bool fade, bool showLoadingPaws, LoadingScreenMode mode)
    {
        // The start's or the pause's cover lets the taps through as it fades, so what they ask for, such as the stairs, can
        // come before it has gone: it is then put up again as asked. Nobody waits for that fade to end.
        if (IsShowing && !isOpening)
            return null;

        (IsShowing, isOpening, currentMode) = (true, false, mode);
        Node.SetActive(true);
        VariantOf(mode).TakesPointer = true;
        foreach (var variant in Enum.GetValues<LoadingScreenMode>())
            VariantOf(variant).Node.SetActive(variant == mode);

        return Fade(fade, from: 0, to: 1, showLoadingPaws ? Paws.Show : null);
    }

    /// <returns>The fade, to wait for; null when the cover is down, forced, or up for another reason.</returns>
    public Routine? Hide(bool fade, LoadingScreenMode mode)
    {
        if (!IsShowing || ForceLoadingScreen || mode != currentMode)
            return null;

        Paws.Hide();
        DrawOnlyCover(false);
        Runtime.Current.IsCovered = false;
        // The café is ready once its cover starts to fade, so a tap meanwhile goes to it rather than being lost. A map switch
        // tells the other map's systems only once its cover has gone, so until then its cover keeps the taps.
        isOpening = mode == LoadingScreenMode.Normal;
        VariantOf(mode).TakesPointer = !isOpening;
        return Fade(fade, from: 1, to: 0, () =>
        {
            (IsShowing, isOpening) = (false, false);
            Node.SetActive(false);
        });
    }

    /// <summary>Takes the cover down at once, whatever it is up for.</summary>
    public void Drop()
    {
        ForceLoadingScreen = false;
        Hide(fade: false, currentMode);
    }

    public void SetAlphas(float alpha, LoadingScreenMode mode) => VariantOf(mode).Alpha = alpha;

    /// <summary>
    /// Has the camera draw the cover alone, while it stands whole over everything: what is behind it is then neither
    /// rasterised nor painted for nobody to see. Hiding the cover sets it back; the start-up does so a little earlier,
    /// so that the café's art is made while the cover still stands.
    /// </summary>
    public void DrawOnlyCover(bool only)
    {
        if (only == blinkered is not null)
            return;

        if (only)
        {
            blinkered = Camera.Main;
            formerFilter = blinkered.Filter;
            blinkered.Filter = renderer => IsOnCover(renderer.Node);
        }
        else
        {
            blinkered!.Filter = formerFilter;
            (blinkered, formerFilter) = (null, null);
        }
    }

    /// <summary>
    /// Lets what is behind the cover be drawn while the cover still stands whole, so that its art is made, over as many
    /// frames as it takes, before anyone sees it. Hiding the cover ends this.
    /// </summary>
    public void LetInBehind()
    {
        DrawOnlyCover(false);
        Runtime.Current.IsCovered = true;
    }

    /// <summary>
    /// Done once the painter has every piece of what is behind the cover in place, so that it shows whole; null when it has
    /// already, so that the lift need not wait a frame to hear it.
    /// </summary>
    public IWait? ArtInPlace()
    {
        if (!Runtime.Current.IsArtPending)
            return null;

        var runtime = Runtime.Current;
        var giveUpAt = Time.RealtimeSinceStart + LongestWaitForArtSeconds;
        return Wait.Until(() => !runtime.IsArtPending || Time.RealtimeSinceStart >= giveUpAt);
    }

    protected override void Start()
    {
        Node.Child<Label>("NormalLoadingScreen/UserID").Text = $"ID: {accounts.AccountID}";
        Show(fade: false, showLoadingPaws: true, LoadingScreenMode.Normal);
    }

    bool IsOnCover(Node drawn)
    {
        for (var each = drawn; each != null; each = each.Parent)
        {
            if (each == Node)
                return true;
        }
        return false;
    }

    CanvasGroup VariantOf(LoadingScreenMode mode) =>
        Node.Child<CanvasGroup>(mode == LoadingScreenMode.Lounge ? "LoungeLoadingScreen" : "NormalLoadingScreen");

    Routine? Fade(bool gradually, float from, float to, Action? onComplete)
    {
        fading?.Stop();
        fadeTween?.Kill();
        SetAlphas(gradually ? from : to, currentMode);
        if (!gradually)
        {
            onComplete?.Invoke();
            return fading;
        }

        fadeTween = VariantOf(currentMode).TweenFade(to, FadeDuration);
        return fading = After(FadeDuration, () => onComplete?.Invoke());
    }
}
