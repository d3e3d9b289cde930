namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the login bonus.</summary>
public sealed class LoginBonusUIController;
