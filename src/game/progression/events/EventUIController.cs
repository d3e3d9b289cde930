/*
 * Shows the window of the active event, and does nothing when there is none. ShowUI stores the
 * event's row, from which BuildLayout makes either the double-reward layout or the tiered one.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes the running event's window, which is built afresh each time in that event's colours.</summary>
public sealed class EventUIController() : UISceneController<EventUISceneBehaviour>("EventUI")
{
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly DataManager data = null!;

    IGEventData? shown;

    public override void ShowUI(Action? onLoaded = null)
    {
        if (!events.EventIsActive)
            return;

        // Set before the base call, because BuildLayout dereferences it.
        shown = events.ActiveIGEvent;
        base.ShowUI(onLoaded);
    }

    protected override Node BuildLayout()
    {
        // A host missing from the cats table gives an empty skin name instead of a null
        // dereference.
        var host = data.CatsDB.GetByID(shown!.EventHostCat)?.ResourceTag ?? "";
        return Kit.Canvas(SceneName, Depth.Window,
            shown.EventType is IGEventType.DoubleCurrencyEvent or IGEventType.DoubleTokensEvent or IGEventType.DoubleFishEvent
                ? DoubleRewardLayout.Build(shown, host)
                : new RegularEventLayout(shown, host).Build());
    }
}
