namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Finds paths across the current map.</summary>
public sealed class NavigationManager
{
    public void RefreshCurrentBounds()
    {
    }

    public Vector2 FindRandomPointInWorldArea() => default;
}
