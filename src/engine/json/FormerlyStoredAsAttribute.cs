namespace Tovarin.Engine.Json;

/// <summary>An older key that still fills this field when a record is read.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FormerlyStoredAsAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
