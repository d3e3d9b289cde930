namespace Pawlour.Data;

/// <summary>One way to fill the reward chest.</summary>
public sealed class CompartmentMGData : BaseData
{
    public List<string> Rewards = [];

    /// <summary>Which of the rewards is the special one, counting from 1.</summary>
    public int Special;

    public List<int> ButtonCost = [];
}
