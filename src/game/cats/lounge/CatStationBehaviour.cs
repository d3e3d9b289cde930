namespace Pawlour.Behaviours;

// Pending: only what the cats call.
/// <summary>A station in the lounge.</summary>
public sealed class CatStationBehaviour : BehaviourBase
{
    public int GetSortingOrderForCat() => 0;
}
