namespace Pawlour.Data;

/// <summary>The help pages of a type of goal: a text and a picture each.</summary>
public sealed class GoalHelpData : BaseData
{
    public GoalType Type;
    public string Title = "";
    public List<string> Descriptions = [];
    public List<string> SpriteNames = [];
}
