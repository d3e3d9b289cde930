using System.Diagnostics.CodeAnalysis;

namespace Tovarin.Extensions;

/// <summary>Tells whether a reference of any type still leads somewhere.</summary>
public static class NullExtensions
{
    public static bool IsUNull([NotNullWhen(false)] this object? thing) => thing is null or IDestroyable { IsDestroyed: true };
}
