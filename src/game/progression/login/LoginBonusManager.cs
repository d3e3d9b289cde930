namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Gives the daily login bonus.</summary>
public sealed class LoginBonusManager
{
    public void TryShowLoginBonusUI() { }
}
