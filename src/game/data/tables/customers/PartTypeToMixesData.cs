namespace Pawlour.Data;

/// <summary>The rig's slots and attachments that one type of part fills.</summary>
public sealed class PartTypeToMixesData : BaseData
{
    public string PartType = "";
    public List<string> SlotValues = [];
    public List<string> AttachmentValues = [];
}
