namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Dresses the floors, walls, vistas and entrance.</summary>
public sealed class EnvironmentCustomisationManager
{
    public void LoadCustomisations()
    {
    }
}
