namespace Pawlour.UI;

/// <summary>Opens and closes the help window.</summary>
public sealed class HelpCentreUIController() : UISceneController<HelpCentreUIBehaviour>("HelpCentre")
{
    protected override Node BuildLayout() => HelpCentreLayout.Build();
}
