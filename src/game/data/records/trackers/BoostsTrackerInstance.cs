namespace Pawlour.Instances;

/// <summary>The level and last start of each boost.</summary>
public sealed class BoostsTrackerInstance
{
    public List<BoostInfoInstance> BoostInstanceList = [];
    public bool HasIntroducedBoosts;

    /// <summary>The boost's record, which is added at level 1 when there is none yet.</summary>
    public BoostInfoInstance GetBoostInstanceForID(string boostID)
    {
        foreach (var boost in BoostInstanceList)
        {
            if (boost.BoostID == boostID)
                return boost;
        }

        BoostInstanceList.Add(new BoostInfoInstance(boostID));
        return BoostInstanceList[^1];
    }
}
