namespace Tovarin.Lists;

/// <summary>A text key with its value, under short names that keep saved files small.</summary>
public class SerializableKeyValuePair<T>
{
    public string? K;
    public T? V;

    public override string ToString() => $"K:{K},V:{V}";
}
