namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Offers surveys.</summary>
public sealed class SurveryOfferManager
{
    public void DoSetup()
    {
    }
}
