/*
 * Runs a countdown from the moment the panel wakes, showing the seconds on "Confirm" and enabling
 * it only at the end.
 */
namespace Pawlour.UI;

/// <summary>Keeps the erase button dead through a countdown, so that nobody presses it by habit.</summary>
public sealed class EraseDataConfirmDialogue : ModalDialoguePanel
{
    const int CountdownSeconds = 10;

    protected override void Awake() => StartRoutine(CountDown());

    IEnumerator CountDown()
    {
        var confirm = Node.Child<CustomButton>("Confirm");
        var (icon, text) = (confirm.Node.Child("Icon"), confirm.Node.Child<LocalizedText>("Text"));
        confirm.Interactable = false;
        icon.SetActive(false);
        // Counts from 10 down to 0 inclusive, a second each, so the button stays dead for about
        // eleven seconds.
        for (var left = CountdownSeconds; left >= 0; left--)
        {
            text.SetLabelText($"{left}");
            yield return Wait.Seconds(1);
        }

        icon.SetActive(true);
        text.SetKeyAndUpdate("SETTINGS_ERASE_DATA_TITLE");
        confirm.Interactable = true;
    }
}
