namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Runs the boosts.</summary>
public sealed class BoostManager
{
    public float GetActiveModifierForCurrency(Currency currency) => 1;

    public void RefreshBoostLevels()
    {
    }

    public BoostInfoData? GetBoostInfoDataForID(string boostID) => null;

    public bool IsBoostActive(string boostID) => false;

    public long TimeLeftForBoostInSeconds(string boostID) => 0;

    public int GetCurrenntLevelOfBoostID(string boostID) => 1;

    public float GetCurrentBonusAmountForBoostID(string boostID) => 0;

    public void StartBoost(string boostID)
    {
    }
}
