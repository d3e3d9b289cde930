namespace Pawlour.AI;

// Pending: only what the trays call.
/// <summary>Decides what a customer does.</summary>
public sealed class CustomerAI : AIBase
{
    public void Deselect()
    {
    }

    public bool RespondingToPlayfulCat => false;

    public void CatActingPlayfulToThisCustomer(bool shouldFaceLeft)
    {
    }
}
