namespace Pawlour.UI;

/// <summary>A look back at the end of the lounge's tutorial. There is room for its first two lines.</summary>
public sealed class TutorialRecapDialogueBase(
    string title, string description1, string description2, string description3 = "", string description4 = "")
    : ModalDialogueBase(title, description1, false, ModalDialogueType.TutorialRecap, description2: description2)
{
    public string Description3 => description3;
    public string Description4 => description4;

    public override Node BuildPanel() => IntroductionLayout.Recap();
}
