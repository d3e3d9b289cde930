namespace Tovarin.Lists;

/// <summary>Something that knows its place in a queue: the smaller number is served first.</summary>
public interface IPrioritizable
{
    int Priority { get; }
}
