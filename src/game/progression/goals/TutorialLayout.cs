/*
 * Builds the tutorial card inactive, its help button carrying the TutorialHint ring that
 * TutorialUIContainer pulses.
 */
namespace Pawlour.UI;

static class TutorialLayout
{
    public static Node Build() => Kit.Canvas("TutorialUI", Depth.Dock,
        GoalLayout.Banner("Card").Solid().With(new TutorialUIContainer()).Inactive().Containing(
            GoalLayout.HelpButton(Kit.Ring("TutorialHint", 72)).CenterOn(Anchor.BottomLeft, 8, 12)));
}
