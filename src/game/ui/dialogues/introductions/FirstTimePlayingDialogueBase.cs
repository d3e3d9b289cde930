/*
 * Passes the bottom text to the base as its second description, which IntroductionLayout.FirstTime
 * places below the shopfront.
 */
namespace Pawlour.UI;

/// <summary>The welcome to a new café.</summary>
public sealed class FirstTimePlayingDialogueBase(
    string title, string topDescription, string bottomDescription, Action<bool>? callback = null)
    : ModalDialogueBase(title, topDescription, false, ModalDialogueType.FirstTimeNotification, callback, description2: bottomDescription)
{
    public override Node BuildPanel() => IntroductionLayout.FirstTime();
}
