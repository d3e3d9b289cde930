/*
 * Lays out the news window and the template of a single story. Build makes the fixed frame, whose
 * viewport the news view fills with cards at run time, and Story is spawned once for each card.
 * The node names are a contract: the view and the card find their parts by them, so a name has to
 * change on both sides.
 */
namespace Pawlour.UI;

/// <summary>The café's newspaper: a tall window of illustrated stories.</summary>
static class NewsLayout
{
    /// <summary>
    /// With 18 of padding on either side a card comes to 596, the width of the viewport.
    /// </summary>
    const float StoryWidth = 560;

    // Low enough for the window to stand on the dock with its ribbon clear of the goal card.
    const float ViewportHeight = 800;
    const float AboveMiddle = 36;

    public static Node Build() => Kit.Canvas("NewsUI", Depth.Window,
        Kit.Window("Window", "NEWS_TITLE",
                Kit.Scroll("NewsViewport", Theme.Gap).Sized(596, ViewportHeight),
                Kit.Row("StoryTracker", 10).Tall(16).With(new StoryTracker()),
                Kit.Group("NoNews",
                        Kit.Disc("Cushion", Theme.Paper, 320).At(0, 110),
                        Kit.Cat("Reporter", "030", "Sleep_Tucked", 2).At(0, 40),
                        Kit.Text("Excuse", Theme.Prose, "NEWS_EMPTY").At(0, -110))
                    .Floating().Inactive(),
                new RectNode("NewsRoot").Floating())
            .Wide(Theme.SheetWidth).Padded(new Insets(36, 50, 36, 44))
            .CenterOn(Anchor.Center, 0, AboveMiddle)
            .With(new NewsUIBehaviour(), new NewsView()));

    /// <summary>
    /// The rewards row starts hidden and the button without words, because the card's Setup decides
    /// both.
    /// </summary>
    public static Node Story() => Kit.Column("Story", 10,
            Kit.Patch("PictureFrame", Theme.Paper).Sized(StoryWidth, 300).Containing(Kit.Picture("StoryImage", null, StoryWidth, 300)),
            Kit.Row("Headline", Theme.Gap,
                Kit.Label("StoryTitle", Theme.Heading.Left).Wide(400),
                Kit.Label("StoryDate", Theme.Muted.OneLine.Right).Wide(128)),
            Kit.Label("StoryBody", Theme.Prose.Left).Wide(StoryWidth - 20),
            Kit.Row("Rewards", 4).Inactive(),
            Kit.Button("Button", null, width: 280))
        .FillWidth().Padded(new Insets(18, 18, 18, 28)).On(Kit.Card("Back"))
        .With(new CatNewsItem());
}
