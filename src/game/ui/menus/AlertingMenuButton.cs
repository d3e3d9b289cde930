namespace Pawlour.UI;

/// <summary>
/// A menu button with an alert drawing for when something waits behind it, and highlighted drawings (a back arrow) for
/// while its screen is open, which remember the alert for when it closes.
/// </summary>
public abstract class AlertingMenuButton(IconSpriteType normalIcon, IconSpriteType alertIcon, IconSpriteType normalHighlightedIcon,
    IconSpriteType alertHighlightedIcon) : MenuBarButtonDisplayBase
{
    /// <summary>For a button whose open screen shows the plain back arrow, alert or not.</summary>
    protected AlertingMenuButton(IconSpriteType normalIcon, IconSpriteType alertIcon)
        : this(normalIcon, alertIcon, IconSpriteType.BackIcon, IconSpriteType.BackIcon)
    {
    }

    public bool IsAlert { get; private set; }
    public bool IsHighlighted { get; private set; }

    public IconSpriteType CurrentIcon => (IsHighlighted, IsAlert) switch
    {
        (true, true) => alertHighlightedIcon,
        (true, false) => normalHighlightedIcon,
        (false, true) => alertIcon,
        (false, false) => normalIcon,
    };

    public override void SetButtonHighlightStatus(bool highlighted)
    {
        if (highlighted == IsHighlighted)
            return;

        IsHighlighted = highlighted;
        ShowIcon(CurrentIcon);
        RequestHint(IsAlert && !highlighted);
    }

    /// <param name="withPaw">Whether a paw redraws the button, if the change can be seen.</param>
    protected void SetAlert(bool alert, bool withPaw = false)
    {
        if (alert == IsAlert)
            return;

        IsAlert = alert;
        if (withPaw && !IsHighlighted)
            RubInIcon(CurrentIcon);
        else
            ShowIcon(CurrentIcon);

        RequestHint(alert && !IsHighlighted);
    }

    /// <summary>Asks the HUD to ring this button, or to stop.</summary>
    protected virtual void RequestHint(bool show) { }

    // Going out of sight stops a paw in mid-stroke.
    protected override void OnEnable() => ShowIcon(CurrentIcon);
}
