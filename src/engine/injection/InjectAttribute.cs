namespace Tovarin.Engine.Injection;

/// <summary>
/// Marks a field for the container to fill or a method for it to call. On a parameter it only carries the options.
/// Every field in a graph is filled before any method is called, so collaborators may refer to each other.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method | AttributeTargets.Parameter)]
public sealed class InjectAttribute(object? id = null) : Attribute
{
    /// <summary>Picks one of several bindings of the same type.</summary>
    public object? Id { get; } = id;

    /// <summary>Gives null, instead of failing, when nothing is bound.</summary>
    public bool Optional { get; set; }
}
