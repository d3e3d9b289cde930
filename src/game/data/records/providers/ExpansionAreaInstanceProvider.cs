namespace Pawlour.Instances;

/// <summary>The expansion areas.</summary>
public sealed class ExpansionAreaInstanceProvider : ItemInstanceProvider<ExpansionAreaInstance>;
