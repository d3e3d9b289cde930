namespace Pawlour;

/// <summary>Dresses the customer rig in a list of parts.</summary>
public sealed class MixAndMatch
{
    const string CollarTag = "DRESSSHIRT";
    const string OpenNeckSlot = "Neck_A";
    const string CollaredNeckSlot = "Neck_B";

    [Inject] readonly PartLookupManager partLookupManager = null!;

    public Action<string> ReportDataError { get; set; } = Log.Error;

    /// <summary>Puts a dressed customer on a node, in the world or on a canvas.</summary>
    public SkeletonAnimation AddTo(Node node, IEnumerable<CustomerComponentInstance> components, string loop = "Idle")
    {
        var animation = CustomerRig.AddTo(node, loop);
        Apply(animation.Skeleton, components);
        return animation;
    }

    public void Apply(Skeleton skeleton, IEnumerable<CustomerComponentInstance> components) => skeleton.SetSkin(BuildSkin(components));

    /// <summary>A look as a map from slots to sprites. Where two parts fill one slot, the later one shows.</summary>
    public Skin BuildSkin(IEnumerable<CustomerComponentInstance> components)
    {
        var parts = components.Select(FindPart).OfType<CustomerPartsData>().ToList();
        var hasCollar = parts.Exists(part => part.Type == PartTypes.Shirts && part.Tags.Contains(CollarTag));
        var skin = new Skin(Rig.Load(CustomerRig.Name), "custom skin");
        foreach (var part in parts)
            Wear(skin, part, unusedSlot: hasCollar ? OpenNeckSlot : CollaredNeckSlot);
        return skin;
    }

    /// <summary>A save can outlive a part; its customer then goes without.</summary>
    public CustomerPartsData? FindPart(CustomerComponentInstance component)
    {
        var part = partLookupManager.GetPartDataForID(component.PartID);
        if (part is null)
            Log.Warning($"There is no customer part \"{component.PartID}\".");
        return part;
    }

    void Wear(Skin skin, CustomerPartsData part, string unusedSlot)
    {
        if (partLookupManager.GetResourcesForPartType(part.Type) is not { } mixes)
        {
            Log.Warning($"There are no slots for parts of the type \"{part.Type}\".");
            return;
        }

        if (mixes.SlotValues.Count != mixes.AttachmentValues.Count)
            ReportDataError($"Data error: Slot Values length must be equivalent to Attachment Values length. PartTypeToMixes ID: {mixes.ID}");
        if (part.Resources.Count < Math.Min(mixes.SlotValues.Count, mixes.AttachmentValues.Count))
            ReportDataError($"Component Overflow on: {part.Alias}");

        foreach (var (slot, attachment, resource) in mixes.SlotValues.Zip(mixes.AttachmentValues, part.Resources))
        {
            if (resource != "" && slot != unusedSlot && !skin.Set(slot, attachment, Art.Get(part.Path + resource)))
                Log.Warning($"Couldn't find slot named {slot}");
        }
    }
}
