namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Grows the café and the lounge.</summary>
public sealed class ExpansionManager
{
    public void UpdateBoundsFromUnlockedAreas()
    {
    }

    public event Action<Rect, MapID>? OnUpdateWorldArea { add { } remove { } }
}
