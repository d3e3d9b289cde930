namespace Pawlour.Data;

/// <summary>A row of a downloaded text table.</summary>
public sealed class LocalizationStringData
{
    public string Key = "";
    public string String = "";
}
