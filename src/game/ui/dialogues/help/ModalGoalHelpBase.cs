/*
 * Carries a goal type instead of a title and description, and builds a window with an empty
 * "Tiles" column. ModalGoalHelpPanel looks the type up and fills it.
 */
namespace Pawlour.UI;

/// <summary>Explains how goals of one type are met.</summary>
public sealed class ModalGoalHelpBase(GoalType goalType, Action<bool>? callback = null)
    : ModalDialogueBase(ModalDialogueType.GoalHelp, callback)
{
    public GoalType GoalType => goalType;

    public override Node BuildPanel() => Kit.Window("ModalGoalHelperDialoguePanel", "GOAL_HELP_HEADING",
            Kit.Label("Description", Theme.Heading).FillWidth(),
            Kit.Column("Tiles", Theme.Gap).FillWidth())
        .With(new ModalGoalHelpPanel());
}
