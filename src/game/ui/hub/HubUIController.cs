namespace Pawlour.UI;

/// <summary>Opens and closes the hub: the day's goals, the news and the shelf.</summary>
public sealed class HubUIController() : UISceneController<HubUIBehaviour>("HubUI")
{
    protected override Node BuildLayout() => HubLayout.Build();
}
