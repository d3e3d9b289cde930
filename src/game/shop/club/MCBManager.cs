namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Runs the club membership.</summary>
public sealed class MCBManager
{
    public void AppendDaysToMCB(int days)
    {
    }
}
