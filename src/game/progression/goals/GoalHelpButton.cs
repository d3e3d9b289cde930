namespace Pawlour.UI;

/// <summary>Opens the illustrated page that explains a kind of goal.</summary>
public sealed class GoalHelpButton : Component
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

    protected override void Awake() => Node.Get<CustomButton>()!.RegisterEvent(CreateHelpModal);
}
