namespace Pawlour.UI;

/// <summary>A full-screen layer that dims what is behind it and keeps the pointer from it.</summary>
public sealed class InputBlocker : Component
{
    public const float FadeTime = 0.2f;

    const float VisibleOpacity = 0.6f;

    bool blocksAllBehind;
    bool fades;
    bool closesOnTap;
    Action? onDismissed;
    float armedAt;
    float fadeOutTime = FadeTime;
    Routine? dying;
    Routine? hiding;

    public bool Visible { get; private set; }

    /// <summary>The window that is put away and brought back with this blocker.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The panel that raised it, if a panel did.</summary>
    public UIBehaviour? Owner { get; set; }

    public Canvas BlockerCanvas => Node.Get<Canvas>()!;
    public bool IsDying => dying != null;

    Image Fade => field ??= Node.Child<Image>("Fade");

    public void BlockAllBehind(bool block) => Node.Child("Panel").SetActive(block);

    public void FadePanel(bool fade)
    {
        // The tap that opened a window must not also close it.
        armedAt = Time.SinceStart + FadeTime;
        Fade.Node.SetActive(fade);
        FadeTo(Visible ? VisibleOpacity : 0, FadeTime);
    }

    public void Kill(float duration)
    {
        if (IsDying)
            return;

        hiding?.Stop();
        fadeOutTime = duration;
        FadeTo(0, duration);
        dying = Routine.After(duration, Node.Destroy);
    }

    /// <summary>Brings a dying blocker back; false when it was not dying.</summary>
    public bool StopKillingBlocker()
    {
        if (dying == null)
            return false;

        dying.Stop();
        dying = null;
        FadePanel(true);
        return true;
    }

    /// <summary>Takes on a new owner's wishes, as when it is revived for another screen.</summary>
    public void Configure(bool tapToClose, Action? handle, bool visible) =>
        (closesOnTap, onDismissed, Visible) = (tapToClose, handle, visible);

    /// <summary>Shows or hides the blocker together with its window.</summary>
    public void SetShown(bool shown)
    {
        hiding?.Stop();
        if (Parent.Exists() && Parent.Get<IAnimatable>() is { } window)
        {
            Routine.Start(shown ? window.AnimateIn(null) : window.AnimateOut(null));
            if (shown)
                Node.SetActive(true);
            else
                hiding = Routine.After(fadeOutTime, () => Node.SetActive(false));

            return;
        }

        Node.SetActive(shown);
        Parent?.SetActive(shown);
    }

    public void ClosePanelWithTap()
    {
        if (closesOnTap && !IsDying && Time.SinceStart >= armedAt)
            onDismissed?.Invoke();
    }

    protected override void Awake()
    {
        Node.Child<Button>("Panel").Clicked += ClosePanelWithTap;
        BlockAllBehind(blocksAllBehind);
        FadePanel(fades);
    }

    void FadeTo(float alpha, float seconds)
    {
        Fade.KillTweens();
        Fade.TweenFade(alpha, seconds);
    }

    public sealed class Factory : TemplateFactory<InputBlocker>
    {
        public InputBlocker Create(
            SortingLayer layer, int order, bool blockAllBehind, bool fade, bool tapToClose, Action? handle, bool visible, Node? parent) =>
            Spawn(prepare: blocker =>
            {
                (blocker.BlockerCanvas.Layer, blocker.BlockerCanvas.Order) = (layer, order);
                (blocker.blocksAllBehind, blocker.fades, blocker.Parent) = (blockAllBehind, fade, parent);
                blocker.Configure(tapToClose, handle, visible);
            });

        // It reaches past the view, so that no edge shows while the window is being resized.
        protected override Node Template() => Kit.Canvas("InputBlockerPanel", default,
                Kit.Image("Fade", Art.White).Fill(-64).Tinted(Theme.Dim.WithAlpha(0)),
                Kit.Group("Panel").With(new Button()))
            .With(new InputBlocker());
    }
}
