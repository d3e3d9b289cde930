namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Runs the boosts.</summary>
public sealed class BoostManager
{
    public float GetActiveModifierForCurrency(Currency currency) => 1;
}
