namespace Pawlour.Data;

/// <summary>A row of a static table, known by its id.</summary>
public class BaseData : IEquatable<BaseData>
{
    public string ID = "";

    public bool Equals(BaseData? other) => other is not null && ID == other.ID;

    public override bool Equals(object? obj) => Equals(obj as BaseData);

    public override int GetHashCode() => ID.GetHashCode();

    /// <summary>A colour that a table spells as text; clear when it is misspelt.</summary>
    protected static Color ParseColor(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;
}
