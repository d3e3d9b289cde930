namespace Pawlour.UI;

/// <summary>A button of the menu bar: a chalk drawing that opens and closes one screen.</summary>
public abstract class MenuBarButtonDisplayBase : ButtonAction
{
    public const float PawHidden = -175;

    const float PawRaised = -110;
    const float StrokeTime = 0.15f;
    const float StrokeAngle = 15;

    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly CurrencyTooltipController currencyTooltip = null!;

    /// <summary>The screen that this button opens.</summary>
    public abstract UISceneController UISceneController { get; }

    public Image ButtonImage => field ??= Node.Child<Image>("ButtonImage");

    Node Paw => field ??= Node.Child("CatPaw");
    ParticleEmitter Dust => field ??= Node.Child<ParticleEmitter>("ParticleSystem");

    /// <summary>Told ten times a second whether the button's screen is open.</summary>
    public virtual void SetButtonHighlightStatus(bool highlighted) { }

    /// <summary>A paw reaches up, rubs the drawing out and leaves another in its place.</summary>
    public IEnumerator DoEraseChalkAnimation(Sprite? icon)
    {
        Paw.KillTweens();
        yield return Paw.TweenLocalMoveY(PawRaised, StrokeTime);
        Dust.Play();
        yield return Rub(StrokeAngle, -StrokeAngle, StrokeAngle);
        ButtonImage.Sprite = icon;
        yield return Rub(-StrokeAngle, 0);
        Paw.TweenLocalMoveY(PawHidden, StrokeTime);
    }

    /// <summary>Changes the drawing at once, calling off a paw that was about to draw an older one.</summary>
    protected void ShowIcon(IconSpriteType icon)
    {
        HurryPawAnimation();
        ButtonImage.Sprite = SpriteResourceManager.Icon(icon);
    }

    /// <summary>Has the paw change the drawing, if anyone can see it.</summary>
    protected void RubInIcon(IconSpriteType icon)
    {
        StopAllRoutines();
        if (IsActiveAndEnabled)
            StartRoutine(DoEraseChalkAnimation(SpriteResourceManager.Icon(icon)));
        else
            ShowIcon(icon);
    }

    protected void HurryPawAnimation()
    {
        StopAllRoutines();
        Dust.Stop();
        Paw.KillTweens();
        Paw.LocalRotation = 0;
        Paw.TweenLocalMoveY(PawHidden, StrokeTime);
    }

    protected override void OnClick()
    {
        currencyTooltip.HideMenu();
        menus.MenuButtonClicked(this);
    }

    [Inject]
    void Register() => menus.AddButtonToManagedMenuBarButtons(this);

    IEnumerator Rub(params float[] angles)
    {
        foreach (var angle in angles)
            yield return Paw.TweenRotate(angle, StrokeTime);
    }
}
