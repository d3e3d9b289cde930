namespace Pawlour;

/// <summary>The support service: its articles, and the form on which it takes a player's ticket.</summary>
public interface IHelpCentre
{
    bool IsInitialised { get; }

    IReadOnlyList<HelpCategory> Categories { get; }

    void SetHiddenTicketField(long id, string value);
}
