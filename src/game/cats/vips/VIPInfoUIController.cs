/*
 * Shows the page of one VIP and builds its layout. ShowInfoPanel hands the record and the data row
 * to the panel through the callback of ShowUI. The node names used in the layout are those that
 * VIPInfoUIBehaviour looks up.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes a VIP's page.</summary>
public sealed class VIPInfoUIController() : UISceneController<VIPInfoUIBehaviour>("VIPInfoUI")
{
    /// <summary>
    /// The panel is looked up when the callback runs, not when this is called; if none is open by
    /// then, nothing is filled in.
    /// </summary>
    public void ShowInfoPanel(VIPCustomerInstance record, VIPCustomerData vip) => ShowUI(() => OpenPanel?.PopulatePanel(record, vip));

    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window,
        Kit.Window("Window", null,
                Kit.Backdrop("Backdrop", Theme.Lilac).Sized(532, 230).Containing(
                    Kit.Icon("Portrait", null, 224).Pin(Anchor.Bottom),
                    Kit.Icon("DoubleBadge", "icons/heart", 104).Pin(Anchor.TopRight, -14, -10).Turned(-10).Containing(
                        Kit.Text("Text", Theme.Overlay, "VIP_DOUBLE_HEARTS").At(0, 4))),
                Kit.Label("Job", Theme.Name.OneLine),
                TraitUIDisplay.BuildSet(532),
                Kit.Divider(),
                Kit.Label("About", Theme.Name.OneLine),
                Kit.Column("Story", 10, [.. Enumerable.Range(0, TraitUIDisplay.PerVIP).Select(_ => Paragraph())]).FillWidth(),
                Kit.Text("UnlockPrompt", Theme.Muted, "VIP_ALBUM_PROMPT").FillWidth())
            .With(new VIPInfoUIBehaviour()));

    /// <summary>
    /// The label starts without text; PopulatePanel sets it and decides whether it shows.
    /// </summary>
    static RectNode Paragraph() => Kit.Label("Paragraph", Theme.Small.Left).FillWidth();
}
