namespace Pawlour.Behaviours;

/// <summary>Answers for all of a map's rule areas. Where they overlap, the first one wins.</summary>
public sealed class FurnitureBounds : Component
{
    List<FurnitureRuleArea> Areas => field ??= Node.FindAllInChildren<FurnitureRuleArea>();

    public IReadOnlyList<FurnitureType> GetValidFurnitureTypes(Vector2 point) => AreaAt(point)?.GetValidFurnitureTypes() ?? [];

    public FurnitureRuleArea? AreaAt(Vector2 point) => Areas.Find(area => area.IsPointInBounds(point));

    public bool IsPointInBounds(Vector2 point) => Areas.Exists(area => area.IsPointInBounds(point));

    public bool GetIsVosselRow(Vector2 point) => Areas.Exists(area => area.VosselRow && area.IsPointInBounds(point));
}
