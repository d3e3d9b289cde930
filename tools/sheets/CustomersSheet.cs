/*
 * Draws customers from their lists of parts: made-up ones first, then each named one followed by
 * its portrait, then each outfit's costume. The local Add only queues a drawing; the skeleton is
 * built, dressed by the wardrobe's mixer and posed when the sheet is saved, so the lists must stay
 * as they are until then.
 */
namespace Pawlour.Tools;

/// <summary>A page of made-up customers, then the VIPs and unique customers beside their portraits, then the costumes.</summary>
sealed class CustomersSheet : ISheet
{
    const int Regulars = 48;
    const int CellSize = 260;
    const float ViewHeight = 2.75f;

    public string Name => "customers";

    public void Write(string folder)
    {
        var wardrobe = new Wardrobe();
        var sheet = new ContactSheet(CellSize);
        for (var i = 0; i < Regulars; i++)
        {
            var customer = wardrobe.Anybody();
            Add($"{customer.FirstName}, {customer.Age}", customer.Components);
        }

        var named = wardrobe.Data.VIPCustomerDB.Items.Select(vip => (vip.ID, vip.Parts))
            .Concat(wardrobe.Data.UniqueCustomerDB.Items.Select(unique => (unique.ID, unique.Parts)));
        foreach (var (id, parts) in named)
        {
            Add(id, parts);
            sheet.Add(id, CustomerRig.Portrait(id));
        }

        foreach (var outfit in wardrobe.Data.VIPOutfitDB.Items)
            Add(outfit.ID, outfit.Costume);
        sheet.Save(folder, Name);

        void Add(string caption, List<CustomerComponentInstance> parts) => sheet.Add(caption, (list, box) =>
        {
            var skeleton = new Skeleton(Rig.Load(CustomerRig.Name));
            wardrobe.Mixer.Apply(skeleton, parts);
            skeleton.State.SetAnimation(0, "Idle", loop: true);
            // The view height fills the box, so one 244 pixels high shows about 89 pixels to a
            // unit. The rig's origin goes to the middle, 2 pixels above the bottom edge.
            skeleton.Draw(list, Matrix3x2.CreateScale(box.Height / ViewHeight) * Matrix3x2.CreateTranslation(box.Center.X, box.Y + 2));
        });
    }
}
