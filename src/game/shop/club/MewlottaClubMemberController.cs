namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the club's page.</summary>
public sealed class MewlottaClubMemberController;
