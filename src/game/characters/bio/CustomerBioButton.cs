namespace Pawlour.Behaviours;

/// <summary>The small button on a name plate that opens the customer's biography.</summary>
public sealed class CustomerBioButton : InteractableBehaviour
{
    const float AnimationDuration = 0.35f;

    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;

    CustomerBehaviour Owner => Node.FindInParents<CustomerBehaviour>()!;

    public override void OnTapStart(PointerEvent data) => OpenBioDialogue();

    public void OpenBioDialogue()
    {
        var customer = Owner.Customer;
        trays.DeselectAllCustomers();
        if (customers.VIPCustomerShouldAppearAsVIP(customer))
            dialogues.CreateVIPCustomerBioDialogue(customer, AnimationDuration, OnDismissed);
        else
            dialogues.CreateCustomerBioDialogue(customer, AnimationDuration, OnDismissed);
    }

    // Whoever still waits is chosen again, glowing for the next cat dragged over, with or without the cat tray.
    void OnDismissed(bool accepted)
    {
        if (IsDestroyed || !Owner.CustomerAI.IsWaitingForService)
            return;

        trays.OpenCloseAllWindowsContainer();
        trays.SetTarget(Owner);
    }
}
