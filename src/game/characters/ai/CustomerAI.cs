namespace Pawlour.AI;

// Pending: only what the trays call.
/// <summary>Decides what a customer does.</summary>
public sealed class CustomerAI : AIBase
{
    public void Deselect()
    {
    }
}
