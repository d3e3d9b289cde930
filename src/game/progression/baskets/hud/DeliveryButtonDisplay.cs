/*
 * Picks the icon of the menu button that opens the rack. The Show methods all go through
 * ChangeIcon, which updates the hint, remembers the icon in plainIcon and either draws it at once
 * or has the paw chalk it in. While the button is highlighted the back icon covers plainIcon,
 * which still changes underneath and returns when the highlight ends.
 */
namespace Pawlour.UI;

/// <summary>The rack's menu button, whose chalk drawing tells whether a basket wants attention or is on its way.</summary>
public sealed class DeliveryButtonDisplay : MenuBarButtonDisplayBase
{
    const float ChalkDelay = 0.1f;

    [Inject] readonly DeliveryMenuUIController rack = null!;
    [Inject] readonly DeliveryFeedbackUIController feedback = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly FoundationAudio audio = null!;

    IconSpriteType plainIcon = IconSpriteType.DeliveryQueueEmpty;
    bool isHighlighted;

    public override UISceneController UISceneController => rack;
    public IconSpriteType CurrentIcon => isHighlighted ? IconSpriteType.BackIcon : plainIcon;

    public void ShowDeliveryArrived() => ChangeIcon(IconSpriteType.DeliveryReady);

    public void ShowDeliveryStartOpening() => ChangeIcon(IconSpriteType.DeliveryReady);

    public void ShowDeliveryQueueEmpty() => ChangeIcon(IconSpriteType.DeliveryQueueEmpty);

    public void ShowDeliveryRunning() => ChangeIcon(IconSpriteType.DeliveryStartOpening);

    public override void SetButtonHighlightStatus(bool highlighted)
    {
        // Repeating the same status must not redraw the icon.
        if (highlighted == isHighlighted)
            return;

        isHighlighted = highlighted;
        ShowIcon(CurrentIcon);
    }

    // Going out of sight stops a paw in mid-stroke.
    protected override void OnEnable() => ShowIcon(CurrentIcon);

    void ChangeIcon(IconSpriteType icon)
    {
        var wantsAttention = icon == IconSpriteType.DeliveryReady;
        // Set before the early return below, because the hint also depends on the rack: it shows
        // only for a waiting basket, and not while the rack is open, though a rack that is
        // animating out counts as closed.
        hud.ShowDeliveryHint(wantsAttention && rack is not { IsShowing: true, IsAnimatingOut: false });
        if (icon == plainIcon)
            return;

        // Stored before the routine starts, since the routine reads it only when the wait is over
        // and so draws the latest icon.
        plainIcon = icon;
        if (wantsAttention && !isHighlighted && IsActiveAndEnabled)
        {
            HurryPawAnimation();
            StartRoutine(ChalkAfterFeedback());
        }
        else
        {
            ShowIcon(CurrentIcon);
        }
    }

    /// <summary>The paw redraws the button once the new basket has dropped into it.</summary>
    IEnumerator ChalkAfterFeedback()
    {
        // The delay comes before the check, so a flourish that opens within that tenth of a second
        // is still waited for.
        yield return Wait.Seconds(ChalkDelay);
        while (feedback.IsShowing)
            yield return null;

        audio.PlayAudioEvent(AudioEvent.DeliveryIconUpdate);
        yield return DoEraseChalkAnimation(SpriteResourceManager.Icon(plainIcon));
    }
}
