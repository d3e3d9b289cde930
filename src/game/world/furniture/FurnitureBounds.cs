namespace Pawlour.Behaviours;

/// <summary>Answers for all of a map's rule areas. Where they overlap, the first one wins.</summary>
/// <remarks>
/// Plain loops: a map's grid is refreshed cell by cell as the map is shown, and a lambda over the point would make a
/// closure and a delegate for every cell.
/// </remarks>
public sealed class FurnitureBounds : Component
{
    List<FurnitureRuleArea> Areas => field ??= Node.FindAllInChildren<FurnitureRuleArea>();

    public IReadOnlyList<FurnitureType> GetValidFurnitureTypes(Vector2 point) => AreaAt(point)?.GetValidFurnitureTypes() ?? [];

    public FurnitureRuleArea? AreaAt(Vector2 point)
    {
        foreach (var area in Areas)
        {
            if (area.IsPointInBounds(point))
                return area;
        }

        return null;
    }

    public bool IsPointInBounds(Vector2 point) => AreaAt(point) != null;

    public bool GetIsVosselRow(Vector2 point)
    {
        foreach (var area in Areas)
        {
            if (area.VosselRow && area.IsPointInBounds(point))
                return true;
        }

        return false;
    }
}
