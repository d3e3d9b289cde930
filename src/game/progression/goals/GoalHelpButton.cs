/*
 * Keeps the goal type that the card last set, and on a click opens that type's help page before
 * telling the tutorial that help was opened.
 */
namespace Pawlour.UI;

/// <summary>Opens the illustrated page that explains a kind of goal.</summary>
public sealed class GoalHelpButton : ButtonAction
{
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly TutorialUIController tutorial = null!;

    GoalType type;

    public void SetGoalType(GoalType goalType) => type = goalType;

    public void CreateHelpModal()
    {
        dialogues.CreateGoalHelpModalDialogue(type, null);
        tutorial.RaiseHelpOpened();
    }

    protected override void OnClick() => CreateHelpModal();
}
