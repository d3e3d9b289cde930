namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Runs the boosts.</summary>
public sealed class BoostManager
{
    public float GetActiveModifierForCurrency(Currency currency) => 1;

    public void RefreshBoostLevels()
    {
    }
}
