namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Opens the screens of the menu bar.</summary>
public sealed class MenuManager
{
    public void OpenCatDetail(CatInstance catInstance)
    {
    }
}
