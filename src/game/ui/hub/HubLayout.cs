/*
 * Builds the hub's node tree and attaches the two behaviours that run it: HubUIBehaviour on the
 * canvas and HubPanelUIBehaviour on the sheet. Both look their nodes up by the names given here,
 * so a renamed node must be renamed there too.
 */
namespace Pawlour.UI;

/// <summary>A sheet with a tab for the goals and one for the news, over a shelf of the maker's other games.</summary>
static class HubLayout
{
    /// <summary>
    /// The tabs must keep this order, because HubPanelUIBehaviour knows them by index, 0 for goals
    /// and 1 for news. NewsView starts inactive to match the first tab.
    /// </summary>
    public static Node Build() => Kit.Canvas("HubUI", Depth.Sheet,
            Kit.Sheet("HubPanel", "HUB_TITLE",
                    Kit.Tabs("Tabs",
                        Kit.Tab("GoalsTab", "MENU_GOALS", "icons/star"),
                        Kit.Tab("NewsTab", "HUB_NEWS", "icons/news")
                            .Containing(Kit.Badge("NewsAttention").CenterOn(Anchor.TopRight, -14, -8))),
                    Kit.Group("Pages", GoalViewLayout.Build().Fill(), NewsPage().Inactive()).Tall(0).Flexed(),
                    ShelfLayout.Shelf())
                .With(new HubPanelUIBehaviour()),
                ShelfLayout.Windows())
        .With(new HubUIBehaviour());

    /// <summary>
    /// NewsStatus gets no key here, since ShowNewsView picks one each time it opens the page.
    /// </summary>
    static RectNode NewsPage() => Kit.Column("NewsView", Theme.WideGap,
            Vignette.Gazette.Build().Scaled(1.25f),
            Kit.Spacer(10),
            Kit.Text("Heading", Theme.Heading, "HUB_NEWS_TITLE"),
            Kit.Label("NewsStatus", Theme.Prose).Wide(420),
            Kit.Column("Read", 0,
                Kit.Button("ReadNewsButton", "HUB_NEWS_READ", width: 300)
                    .Containing(Kit.Badge("Badge").CenterOn(Anchor.TopRight, -12, -6))
                    .With(new NewsButton())))
        .Fill();
}
