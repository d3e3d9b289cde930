/*
 * Builds the help window and the rows for its articles. Build leaves the list empty beside a
 * loading page, and HelpCentreUIBehaviour later fills it with the nodes that Article makes.
 */
namespace Pawlour.UI;

/// <summary>A puzzled cat over a list of questions.</summary>
static class HelpCentreLayout
{
    const float TopMargin = 72;
    const float RowWidth = 520;
    /// <summary>
    /// The row's width less its side padding of 20 each: 520 - 40 = 480.
    /// </summary>
    const float TextWidth = RowWidth - 40;

    public static Node Build() =>
        Kit.Canvas("HelpCentre", Depth.Window + 1,
            Kit.Window("Window", "HELP_TITLE",
                    Vignette.Wondering.Build(),
                    Kit.Group("Pages",
                        Kit.Scroll("Articles", 10),
                        Kit.Column("LoadingPage", Theme.Gap,
                            Kit.Spinner("Spinner", Theme.Wood),
                            Kit.Text("Text", Theme.Prose, "HELP_LOADING"))).Tall(0).Flexed(),
                    Kit.Button("ContactButton", "HELP_CONTACT", ButtonKind.Info, 300, "icons/mail"))
                .Padded(new Insets(38, 56, 38, 40))
                .FillHeight(TopMargin, Theme.DockHeight + 14)
                .With(new HelpCentreUIBehaviour()));

    /// <summary>
    /// The answer starts folded. HelpCentreUIBehaviour finds Answer and Chevron by name and needs
    /// the row's button, so those must stay. The question gets 480 - 100 = 380, which leaves room
    /// for icon, chevron and gaps.
    /// </summary>
    public static RectNode Article(HelpArticle article) =>
        Kit.Column("Article", 8,
                Kit.Row("Heading", Theme.Gap,
                    Kit.Icon("Icon", article.Icon, 46),
                    Kit.Label("Question", Theme.Body.Left, article.Question).Wide(TextWidth - 100),
                    Kit.Image("Chevron", "kit/chevron")),
                Kit.Label("Answer", Theme.Prose.Left with { Size = 22 }, article.Answer).Wide(TextWidth).Inactive())
            .Wide(RowWidth)
            .Padded(new Insets(20, 14, 20, 20))
            .On(Kit.Card("Back"))
            .Tappable();
}
