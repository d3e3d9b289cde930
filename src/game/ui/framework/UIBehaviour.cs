namespace Pawlour.UI;

/// <summary>The base of every panel: it shows, hides, animates, refreshes and asks to be closed.</summary>
public class UIBehaviour : Component, IAnimatable
{
    [Inject(Optional = true)] readonly InputBlockerManager? blockers = null;
    [Inject] readonly FoundationAudio audio = null!;

    Routine? move;
    BlockerLayer? heldBlocker;

    public event Action? OnRequestCloseUI;

    public bool IsActive { get; set; }

    public Vector2 AnchoredPosition
    {
        get => RectNode.AnchoredPosition;
        set => RectNode.AnchoredPosition = value;
    }

    protected FoundationAudio Audio => audio;

    public static float ParametricBlend(float t) => t * t / (2 * (t * t - t) + 1);

    /// <summary>Runs just before the panel animates out.</summary>
    public virtual void CleanUpBeforeHideUI() { }

    public virtual void RefreshPanel() { }

    public virtual void ShowMenu()
    {
        IsActive = true;
        Node.SetActive(true);
    }

    public virtual void HideMenu()
    {
        IsActive = false;
        Node.SetActive(false);
    }

    public virtual void TriggerOnRequestCloseUI() => OnRequestCloseUI?.Invoke();

    public virtual void FadeInSection(Node sectionRoot, float fadeDuration)
    {
        foreach (var graphic in sectionRoot.FindAllInChildren<Graphic>())
        {
            // A part that is meant to be faint, such as a halo, comes back to its own strength.
            graphic.CompleteTweens();
            var strength = graphic.Alpha > 0 ? graphic.Alpha : 1;
            graphic.Alpha = 0;
            graphic.TweenFade(strength, fadeDuration);
        }
    }

    public virtual IEnumerator AnimateIn(UIMenuController? controller)
    {
        yield return null;
    }

    public virtual IEnumerator AnimateOut(UIMenuController? controller)
    {
        yield return null;
    }

    public void AnimateMovement(Vector2 endPosition, float travelTime) => AnimateMovement(RectNode, endPosition, travelTime);

    public void AnimateMovement(RectNode subject, Vector2 endPosition, float travelTime)
    {
        move?.Stop();
        move = StartRoutine(Move(subject, endPosition, travelTime));
    }

    /// <summary>Dims and blocks what is behind this panel. A panel holds one layer at most, so asking twice is harmless.</summary>
    /// <param name="tapToClose">Whether a tap on the dimmed part asks to close the panel.</param>
    /// <param name="parent">For stacked windows: what to put away while another window is on top.</param>
    /// <summary>Whether rewards won while this is up wait for it to close, rather than fly across its title and buttons.</summary>
    public virtual bool HoldsRewardFlights => false;

    /// <summary>Whether its title is at the top of the screen, where the goal card would drop in over it.</summary>
    public virtual bool HasTitleAtTop => false;

    public void RaiseBlocker(BlockerLayer layer, bool tapToClose = false, Node? parent = null, bool visible = true)
    {
        if (heldBlocker != null)
            return;

        heldBlocker = layer;
        blockers?.CreateBlockingLayer(layer, fade: true, tapToClose, TriggerOnRequestCloseUI, visible, parent, owner: this);
    }

    /// <summary>Lets go of the layer that this panel holds, and so never of another panel's.</summary>
    public void ReleaseBlocker(float fadeTime = InputBlocker.FadeTime)
    {
        if (heldBlocker is not { } layer)
            return;

        heldBlocker = null;
        blockers?.RemoveBlockingLayer(layer, fadeTime, owner: this);
    }

    /// <summary>Makes the kit's "CloseButton" ask to close the panel.</summary>
    protected void BindCloseButton() => Node.FindDeep("CloseButton")?.Get<Button>()?.SetClickHandler(TriggerOnRequestCloseUI);

    /// <summary>Says what a button of this panel does.</summary>
    protected CustomButton OnClick(string path, Action action)
    {
        var button = Node.Child<CustomButton>(path);
        button.RegisterEvent(action);
        return button;
    }

    static IEnumerator Move(RectNode subject, Vector2 end, float travelTime)
    {
        var start = subject.AnchoredPosition;
        for (var elapsed = 0f; elapsed <= travelTime && travelTime > 0;)
        {
            elapsed += Time.DeltaTime;
            subject.AnchoredPosition = Maths.Lerp(start, end, ParametricBlend(elapsed / travelTime));
            yield return null;
        }

        subject.AnchoredPosition = end;
    }
}
