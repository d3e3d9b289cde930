namespace Pawlour.Behaviours;

/// <summary>The small button on a name plate that opens the customer's biography.</summary>
public sealed class CustomerBioButton : InteractableBehaviour
{
    const float AnimationDuration = 0.35f;

    [Inject] readonly ModalDialogueController dialogues = null!;
    [Inject] readonly CustomerManager customers = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;

    CustomerBehaviour Owner => Node.FindInParents<CustomerBehaviour>()!;

    public override void OnTapStart(PointerEvent data) => OpenBioDialogue();

    public void OpenBioDialogue()
    {
        if (dialogues.ContainsOrIsShowingDialogueOfType<CustomerBioBase>())
            return;

        var customer = Owner.Customer;
        var type = customers.VIPCustomerShouldAppearAsVIP(customer) ? ModalDialogueType.VIPCustomerBio : ModalDialogueType.CustomerBio;
        trays.DeselectAllCustomers();
        dialogues.AddModalDialogueToQueue(new CustomerBioBase(customer, type, OnDismissed) { AnimationDuration = AnimationDuration });
    }

    void OnDismissed(bool accepted)
    {
        if (IsDestroyed || !Owner.CustomerAI.IsWaitingForService || !trays.IsCatScrollViewOpen())
            return;

        trays.OpenCloseAllWindowsContainer();
        trays.SetTarget(Owner);
    }
}
