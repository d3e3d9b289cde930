namespace Tovarin.Lists;

/// <summary>A key with a text.</summary>
public class SerializableKeyStringPair : SerializableKeyValuePair<string>;
