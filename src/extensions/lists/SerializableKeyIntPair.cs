namespace Tovarin.Lists;

/// <summary>A key with a number.</summary>
public class SerializableKeyIntPair : SerializableKeyValuePair<int>;
