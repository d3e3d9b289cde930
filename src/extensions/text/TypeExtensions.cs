namespace Tovarin.Extensions;

/// <summary>Questions about types.</summary>
public static class TypeExtensions
{
    /// <summary>The type and its bases, most derived first, without the root type.</summary>
    public static List<Type> GetTypeTree(this Type type) => type.BaseType is { } parent ? [type, .. parent.GetTypeTree()] : [];
}
