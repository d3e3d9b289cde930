namespace Pawlour.StandIns;

/// <summary>The questions and answers that ship with the game. There is no support desk, so no ticket is ever sent.</summary>
public sealed class BundledHelpCentre : IHelpCentre
{
    public bool IsInitialised => true;

    public IReadOnlyList<HelpCategory> Categories =>
        field ??= MessageJson.Read<List<HelpCategory>>(Content.ReadText("help/faq.json") ?? "[]") ?? [];

    public void SetHiddenTicketField(long id, string value)
    {
    }
}
