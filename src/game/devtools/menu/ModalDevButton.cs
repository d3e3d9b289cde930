/*
 * Creates the given number of notification dialogues in one click, without waiting for any answer,
 * and logs each answer.
 */
namespace Pawlour.UI;

/// <summary>Makes its button queue a few dialogues at once.</summary>
public sealed class ModalDevButton(int count) : ButtonAction
{
    [Inject] readonly ModalDialogueManager dialogues = null!;

    public void MakeMultipleModalDialogues(int amountOfModalDialogues)
    {
        // Numbered from zero: a count of 3 gives titles 0 to 2.
        for (var i = 0; i < amountOfModalDialogues; i++)
            dialogues.CreateNotificationDialogue($"Title: {i}", $"Description: {i}", canDeny: false, HandleTest);
    }

    protected override void OnClick() => MakeMultipleModalDialogues(count);

    static void HandleTest(bool accepted) => Log.Info($"{accepted}");
}
