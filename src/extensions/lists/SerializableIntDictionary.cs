namespace Tovarin.Lists;

/// <summary>Numbers by key.</summary>
public class SerializableIntDictionary : SerializableDictionary<int, SerializableKeyIntPair>;
