namespace Tovarin.Engine.Json;

/// <summary>Leaves a field out of its record's text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
