/*
 * Answers questions about a single customer: their parts, name, traits and occupation, and whether
 * they want a given cat. For a customer flagged as a VIP the answer comes from the VIP manager by
 * ItemID; for others it comes from their own instance. Ordinary occupations pass through
 * OccupationOf, and the reaction to a dragged cat rests on CustomerDesiresDraggingCat.
 */
namespace Pawlour.Managers;

public sealed partial class CustomerManager
{
    public List<CustomerComponentInstance> GetCustomerParts(CustomerInstance customer) =>
        customer.IsVIPInstance ? vips.GetPartsForVIPCustomer(customer.ItemID) : customer.RandomCustomerInstance.Components;

    /// <summary>
    /// A VIP's name is a text key and needs translating, while an ordinary first name is shown as
    /// it stands.
    /// </summary>
    public string GetCustomerName(CustomerInstance customer) => customer.IsVIPInstance
        ? localization.GetString(vips.GetNameForVIPCustomer(customer.ItemID))
        : customer.RandomCustomerInstance.FirstName;

    public bool GetCustomerIsMale(CustomerInstance customer) =>
        customer.IsVIPInstance ? vips.GetIsMaleForVIPCustomer(customer.ItemID) : customer.RandomCustomerInstance.IsMale;

    public CatTrait[] GetDesiredTraitsForCustomer(CustomerInstance customer) =>
        customer.IsVIPInstance ? vips.GetDesiredTraitsForVIPCustomer(customer.ItemID) : customer.DesiredTraits;

    /// <summary>The occupation as the tables hold it, which is usually a text key.</summary>
    public string GetCustomerOccupation(CustomerInstance customer) =>
        customer.IsVIPInstance ? vips.GetOccupationForVIPCustomer(customer.ItemID) : OccupationOf(customer)?.Occupation ?? "";

    /// <summary>
    /// A row's text is shown untranslated only when it opts out of localisation and also sits in
    /// the unique table. A row from the ordinary table is looked up as a key whatever its flag
    /// says.
    /// </summary>
    public string GetDisplayableCustomerOccupation(CustomerInstance customer) => customer.IsVIPInstance
        ? localization.GetString(GetCustomerOccupation(customer))
        : OccupationOf(customer) switch
        {
            null => "",
            { ShouldLocalise: false } row when data.UniqueCustomerOccupationDB.Items.Contains(row) => row.Occupation,
            var row => localization.GetString(row.Occupation),
        };

    public bool ShouldAwardDoubleBonusHearts(CustomerInstance customer) => customer is VIPCustomerInstance { IsFullyKnown: true };

    /// <summary>A VIP passes for an ordinary customer until a first visit has given a favourite trait away.</summary>
    public bool VIPCustomerShouldAppearAsVIP(CustomerInstance customer) =>
        customer is VIPCustomerInstance { UnlockedTraits.Length: > 0, HasDoneFirstSession: true };

    /// <summary>
    /// Picky customers compare first traits only, so both arrays need at least one entry, and
    /// DesiredCatID plays no part. Others take any cat unless they desire a specific one.
    /// </summary>
    public bool CustomerDesiresDraggingCat(CustomerInstance customer, CatInstance cat) => customer.IsPicky
        ? cat.Info.Traits[0] == GetDesiredTraitsForCustomer(customer)[0]
        : !customer.DesiresSpecificCat || cat.ItemID == customer.DesiredCatID;

    public AnimationMode GetReactionForDraggingCat(CustomerInstance customer, CatInstance cat) =>
        CustomerDesiresDraggingCat(customer, cat) ? AnimationMode.Excited : AnimationMode.Idle;

    OccupationData? OccupationOf(CustomerInstance customer)
    {
        // Callers turn this null into empty text.
        if (!customer.HasRandomInstanceGenerated)
            return null;

        var person = customer.RandomCustomerInstance;
        var table = person.IsUniqueCustomer ? data.UniqueCustomerOccupationDB : data.CustomerOccupationDB;
        // An ID missing from the chosen table falls back to a random ordinary row, even for a
        // unique customer. The draw isn't stored here, so a later call draws again.
        return table.GetByID(person.OccupationID) ?? data.CustomerOccupationDB.GetRandomItem();
    }
}
