namespace Pawlour.UI;

/// <summary>
/// Owns one screen: loads its scene when it is shown, runs its panel's animations, drops requests that overlap them, and
/// answers the back key.
/// </summary>
/// <param name="sceneName">Also the screen's tag with the back key.</param>
/// <param name="backPriority">Null for a screen that the back key does not close.</param>
public abstract class UISceneController(string sceneName, int? backPriority = UISceneController.ScreenBackPriority) : IDisposable
{
    public const int ScreenBackPriority = 100;

    // Art that is not ready by then would be rare and slow everywhere; better a late piece than a cover held up for it.
    const float LongestWaitForArtSeconds = 3;

    [Inject] readonly UIManager uiManager = null!;
    [Inject] readonly BackButtonManager backButtonManager = null!;

    /// <summary>An unload or a pre-load, which a show must wait for.</summary>
    Routine? housekeeping;

    public event EventHandler? OnShown;
    public event EventHandler? OnHidden;

    public string SceneName => sceneName;
    public UIBehaviour? UIBehaviour { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsAnimatingIn { get; private set; }
    public bool IsAnimatingOut { get; private set; }
    public bool IsAnimating => IsAnimatingIn || IsAnimatingOut;
    public bool ShouldKeepUILoadedWhenHiding { get; protected set; }
    public bool ForceUIUnloadOnNextHide { get; private set; }

    /// <summary>Whether the back key closes it; a flourish that closes itself is not.</summary>
    public bool IsClosedByBack => backPriority is not null;

    int? BackPriority => backPriority;

    public static UIBehaviour? FindUIBehaviourInScene(string sceneName)
    {
        var panel = Runtime.Current.Scenes.Find(sceneName)?.Find<UIBehaviour>(includeInactive: true);
        if (panel == null)
            Log.Warning($"Could not find UIBehaviour in scene {sceneName}");

        return panel;
    }

    /// <param name="onLoaded">Runs once the panel exists, before it animates in; never, if the request is dropped.</param>
    public virtual void ShowUI(Action? onLoaded = null)
    {
        if (IsShowing || IsAnimating)
            return;

        IsShowing = IsAnimatingIn = true;
        uiManager.ShownScreens.Add(this);
        Routine.Start(Show(onLoaded));
    }

    /// <param name="onUnloaded">Runs after the unload, or at once if the screen cannot be hidden now; never, if it is kept loaded.</param>
    public virtual void HideUI(Action? onUnloaded = null)
    {
        if (!IsShowing || IsAnimating)
        {
            onUnloaded?.Invoke();
            return;
        }

        IsAnimatingOut = true;
        Routine.Start(Hide(onUnloaded));
    }

    public virtual bool HandleOnBackButton()
    {
        if (UIBehaviour == null || !IsShowing)
            return false;

        HideUI();
        return true;
    }

    /// <summary>Makes the next show build the screen afresh.</summary>
    public void ForceUIReload()
    {
        if (IsShowing)
            ForceUIUnloadOnNextHide = true;
        else if (IsLoaded)
            Housekeep(Unload(null));
    }

    /// <summary>Loads the screen ahead of time, so that its first show does not have to.</summary>
    public void LoadUIWithoutShowing()
    {
        if (!IsLoaded && !IsShowing)
            Housekeep(Preload());
    }

    /// <summary>
    /// Loads the screen if need be and draws it in its place while a cover stands over everything, until the painter has all
    /// of its art; then it waits hidden again. So the making of its art is hidden too, and its first show only has to show it.
    /// </summary>
    /// <param name="dress">Gives the hidden screen what its first show would, where that changes its art.</param>
    public IEnumerator DrawBehindCover(Action? dress = null)
    {
        LoadUIWithoutShowing();
        while (housekeeping is { IsRunning: true })
            yield return null;

        if (IsShowing || UIBehaviour is not SheetBehaviour sheet)
            yield break;

        dress?.Invoke();
        SetVisible(true);
        sheet.StandInPlace(true);

        // One frame for the painter to see what it lacks.
        var (runtime, giveUpAt) = (Runtime.Current, Time.RealtimeSinceStart + LongestWaitForArtSeconds);
        yield return null;
        while (runtime.IsArtPending && Time.RealtimeSinceStart < giveUpAt)
            yield return null;

        if (!IsShowing && UIBehaviour == sheet)
        {
            sheet.StandInPlace(false);
            SetVisible(false);
        }
    }

    /// <summary>
    /// Draws the screen, filled and where it comes to rest, unseen, until the painter has made all of its art, so that its
    /// first frame on show needs none made. Headless, where nothing is made ahead, it takes one frame.
    /// </summary>
    /// <param name="standInPlace">Puts what the screen's entrance moves where it comes to rest.</param>
    protected IEnumerator DrawUnseen(Action standInPlace)
    {
        var canvases = UIBehaviour?.Node.Scene?.Roots.SelectMany(root => root.FindAllInChildren<Canvas>(includeInactive: true)).ToList() ?? [];
        canvases.ForEach(canvas => canvas.DrawsUnseen = true);
        standInPlace();

        var (runtime, giveUpAt) = (Runtime.Current, Time.RealtimeSinceStart + LongestWaitForArtSeconds);
        do
            yield return null;
        while (runtime.IsUnseenArtPending && Time.RealtimeSinceStart < giveUpAt);
        canvases.ForEach(canvas => canvas.DrawsUnseen = false);
    }

    /// <summary>What the screen does once it is loaded and filled, before its entrance.</summary>
    protected virtual IEnumerator? BeforeAnimatingIn() => null;

    public virtual void Dispose()
    {
        backButtonManager?.RemoveBackButtonAction(SceneName);
        uiManager?.ShownScreens.Remove(this);
    }

    /// <summary>The screen's nodes: a canvas that holds its panel.</summary>
    protected abstract Node BuildLayout();

    protected virtual void HandleOnRequestCloseUI() => HideUI();

    protected virtual IEnumerator AnimateOut()
    {
        UIBehaviour?.CleanUpBeforeHideUI();
        yield return UIBehaviour?.AnimateOut(null);
    }

    [Inject]
    void InitialiseBackButton()
    {
        if (backPriority is { } priority)
            backButtonManager.AddBackButtonAction(SceneName, OfferBackButton, priority);
    }

    /// <summary>Among screens of one rank, the one opened last is in front, so it is asked first.</summary>
    bool OfferBackButton() =>
        uiManager.ShownScreens.Where(screen => screen.BackPriority == backPriority).Reverse().Any(screen => screen.HandleOnBackButton());

    IEnumerator Show(Action? onLoaded)
    {
        while (housekeeping is { IsRunning: true })
            yield return null;

        if (!IsLoaded)
            yield return Load();

        SetVisible(true);
        onLoaded?.Invoke();
        if (BeforeAnimatingIn() is { } before)
            yield return before;
        yield return UIBehaviour?.AnimateIn(null);
        IsAnimatingIn = false;
        Log.Info(ScreenReport.ShownLine(SceneName));
        OnShown?.Invoke(this, EventArgs.Empty);
    }

    IEnumerator Hide(Action? onUnloaded)
    {
        yield return AnimateOut();
        IsAnimatingOut = IsShowing = false;
        uiManager.ShownScreens.Remove(this);
        SetVisible(false);
        Log.Info(ScreenReport.HiddenLine(SceneName));
        if (!ShouldKeepUILoadedWhenHiding || ForceUIUnloadOnNextHide)
            Housekeep(Unload(onUnloaded));

        OnHidden?.Invoke(this, EventArgs.Empty);
    }

    IEnumerator Preload()
    {
        yield return Load();
        SetVisible(false);
        yield return AnimateOut();
        OnHidden?.Invoke(this, EventArgs.Empty);
    }

    IEnumerator Load()
    {
        IsLoaded = true;
        yield return Runtime.Current.Scenes.LoadAdditive(SceneName, scene => scene.Add(BuildLayout()));
        UIBehaviour = FindUIBehaviourInScene(SceneName);
        UIBehaviour?.OnRequestCloseUI += HandleOnRequestCloseUI;
    }

    IEnumerator Unload(Action? onUnloaded)
    {
        // A layer that any panel of the screen took with it would block the game for good.
        foreach (var panel in UIBehaviour?.Node.FindAllInChildren<UIBehaviour>(includeInactive: true) ?? [])
            panel.ReleaseBlocker();

        // Forgotten first, so that nobody is handed a panel that is about to go.
        UIBehaviour = null;
        yield return Runtime.Current.Scenes.Unload(SceneName);
        IsLoaded = ForceUIUnloadOnNextHide = false;
        onUnloaded?.Invoke();
    }

    void Housekeep(IEnumerator work)
    {
        housekeeping = Routine.Start(After(housekeeping, work));

        static IEnumerator After(Routine? earlier, IEnumerator work)
        {
            if (earlier is { IsRunning: true })
                yield return earlier;

            yield return work;
        }
    }

    /// <summary>A screen that is kept loaded goes on listening while hidden, but is not laid out, drawn or touched.</summary>
    void SetVisible(bool visible)
    {
        foreach (var root in UIBehaviour?.Node.Scene?.Roots ?? [])
            root.Get<Canvas>()?.Enabled = visible;
    }
}
