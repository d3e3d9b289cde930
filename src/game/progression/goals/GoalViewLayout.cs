/*
 * Lays out the page that GoalView drives, with three goal cards and a bonus card all made by the
 * same Card method. The illustration and the tutorial note are both built here, and GoalView then
 * shows one or the other. GoalView and GoalSummary look nodes up by the names given here, so those
 * names must stay in step.
 */
namespace Pawlour.UI;

static class GoalViewLayout
{
    const float CardHeight = 138;
    /// <summary>
    /// The picture starts at 18 and is 94 wide, ending at 112, which leaves 12 before the text.
    /// </summary>
    const float TextLeft = 124;

    public static RectNode Build() =>
        Kit.Column("GoalView", 10,
                Kit.Filler("Illustration", Vignette.Note.Build()),
                Kit.Row("ResetHolder", 8,
                    Kit.Icon("Clock", "icons/clock", 32),
                    Kit.Text("ResetText", Theme.Muted.OneLine, "GOALS_RESET"),
                    Kit.Label("ResetTextTimer", Theme.Small.OneLine).With(new CountdownLabel())),
                Kit.Column("CardHolder", 10, Goal("Goal1"), Goal("Goal2"), Goal("Goal3")).FillWidth(),
                Card("AllGoalsCompleteHolder", Theme.Wash(Theme.Gold), Theme.Cream),
                Kit.Column("TutorialNote", Theme.WideGap,
                    Kit.Picture("Picture", "hints/Hint_Assign", 480, 300),
                    Kit.Text("Heading", Theme.Heading, "GOALS_TUTORIAL_TITLE"),
                    Kit.Text("Text", Theme.Body, "GOALS_TUTORIAL_NOTE").Wide(480)))
            .Fill()
            .With(new GoalView());

    /// <summary>
    /// The help button goes on here rather than in Card, so the bonus card has none.
    /// </summary>
    static RectNode Goal(string name) =>
        Card(name, Color.White, Theme.Mint).Containing(GoalLayout.HelpButton().CenterOn(Anchor.TopLeft, 22, -22));

    /// <summary>
    /// The bar and the collect button share a left edge and a width of 336, and their heights
    /// overlap, so moving or widening one means adjusting the other.
    /// </summary>
    static RectNode Card(string name, Color face, Color medallion) =>
        Kit.Card(name, face).FillWidth().Tall(CardHeight).With(new GoalSummary(), new GoalCardBase()).Containing(
            GoalLayout.Picture(94, medallion).Pin(Anchor.Left, 18),
            Kit.Label("Description", Theme.Body.Left with { Size = 22 }).Sized(348, 55).Pin(Anchor.TopLeft, TextLeft, -5),
            Kit.Bar("Bar", Theme.Leaf, 336, 34).Pin(Anchor.BottomLeft, TextLeft, 34),
            Kit.Button("CollectButton", "GOAL_COLLECT", width: 336).Tall(Theme.TouchSize).Pin(Anchor.BottomLeft, TextLeft, 15)
                .With(new GoalCollectButton()),
            Kit.Patch("RewardHolder", Theme.Paper).Sized(100, 108).Pin(Anchor.Right, -14, 2).Containing(
                Kit.Column("Reward", 0, Kit.Icon("Icon", null, 60), Kit.Label("Amount", Theme.Name.OneLine)).With(new PriceLabel()),
                Kit.Icon("Done", "icons/tick", 64)));
}
