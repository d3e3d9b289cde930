/*
 * Lays out the window of a double-reward event as one node tree. Build picks the texts and the
 * heaps from the event type, Banner sets the cat between them, and Window stacks that picture
 * above the words, countdown and button. The DoubleRewardEventPanel attached to the root gives the
 * tree its behaviour.
 */
namespace Pawlour.UI;

/// <summary>A cat between two heaps of whatever is doubled.</summary>
static class DoubleRewardLayout
{
    const string Fish = "currencies/Fish_04";
    const string Tokens = "currencies/Token_04";

    /// <summary>
    /// The last arm serves DoubleCurrencyEvent, with tokens left and fish right, and would take any
    /// other type too; EventUIController.BuildLayout sends only the three double types here.
    /// </summary>
    public static RectNode Build(IGEventData row, string hostSkin) => (row.EventType switch
    {
        IGEventType.DoubleFishEvent => Window(
            "EVENT_NAME_DOUBLE_FISH", "EVENT_SUBTITLE_DOUBLE_FISH", "EVENT_DESC_DOUBLE_FISH",
            Banner(row, hostSkin, Fish, Fish)),
        IGEventType.DoubleTokensEvent => Window(
            "EVENT_NAME_DOUBLE_TOKENS", "EVENT_SUBTITLE_DOUBLE_TOKENS", "EVENT_DESC_DOUBLE_TOKENS",
            Banner(row, hostSkin, Tokens, Tokens)),
        _ => Window(
            "EVENT_NAME_DOUBLE_CURRENCY", "EVENT_SUBTITLE_DOUBLE_CURRENCY", "EVENT_DECS_DOUBLE_CURRENCY",
            Banner(row, hostSkin, Tokens, Fish)),
    }).With(new DoubleRewardEventPanel(row));

    /// <summary>
    /// EventUISceneBehaviour.Start finds TimeLeftValue by name and DoubleRewardEventPanel.Awake
    /// finds ContinueButton, so a node renamed here must be renamed there.
    /// </summary>
    static RectNode Window(string title, string subtitle, string description, Node banner) => Kit.Window("Container", title,
            banner,
            Kit.Text("Subtitle", Theme.Heading, subtitle),
            Kit.Text("Description", Theme.Prose, description).Wide(540),
            Kit.Row("TimeLeft", 8,
                    Kit.Icon("TimerIcon", "icons/clock", 36),
                    Kit.Label("TimeLeftValue", Theme.Body.OneLine).Wide(200).With(new CountdownLabel()))
                .Tall(52).Padded(new Insets(16, 0)).On(Kit.Pill("Back", Theme.Paper)),
            Kit.Button("ContinueButton", "DIALOGUE_GOT_IT"))
        .Wide(Theme.SheetWidth).Padded(new Insets(36, 58, 36, 56));

    static RectNode Banner(IGEventData row, string cat, string left, string right) => Kit.Image("ImageHolder", $"events/{row.EventBannerPath}").Containing(
        Kit.Icon("CurrencyImage1", left, 160).At(-156, -36),
        Kit.Icon("CurrencyImage2", right, 160).At(156, -36),
        Kit.Cat("Host", cat, "Sit_Idle", 1.5f).At(0, -102));
}
