namespace Pawlour.UI;

/// <summary>A customer's biography, as it waits in the dialogue queue.</summary>
public sealed class CustomerBioBase(CustomerInstance customer, ModalDialogueType type, Action<bool>? callback)
    : ModalDialogueBase(type, callback)
{
    public CustomerInstance CustomerInstance => customer;

    public override Node BuildPanel() =>
        ModalType == ModalDialogueType.VIPCustomerBio ? CustomerBioLayout.VIP() : CustomerBioLayout.Regular();
}
