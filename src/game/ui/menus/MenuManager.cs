namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Opens the screens of the menu bar.</summary>
public sealed class MenuManager : ITickable
{
    public void OpenCatDetail(CatInstance catInstance)
    {
    }

    public void Tick()
    {
    }
}
