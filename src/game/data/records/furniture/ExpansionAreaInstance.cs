namespace Pawlour.Instances;

/// <summary>An area that the café can grow into.</summary>
public sealed class ExpansionAreaInstance : ItemInstance
{
    public bool IsUnlocked;
}
