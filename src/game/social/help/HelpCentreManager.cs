namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Opens the help centre.</summary>
public sealed class HelpCentreManager
{
    public void InitialiseHelpCentreMenuActions(
        UserGame<PawlourPublicData>? userGame, AccountInformationInstance? account, int iOSBuildNumber, int androidVersionCode)
    {
    }

    public void ManualStart() { }
}
