namespace Pawlour.Behaviours;

/// <summary>The stretches that one map is unlocked in.</summary>
public sealed class ExpansionDefinitions(params IReadOnlyList<ExpansionArea> areas) : Component
{
    public bool DoesExpansionExistForID(string id) => GetExpansionAreaRectForID(id) != null;

    public Rect? GetExpansionAreaRectForID(string id) => areas.FirstOrDefault(area => area.ID == id)?.Area;
}
