using Tovarin.Extensions;

namespace Tovarin.Lists;

/// <summary>A key with a date.</summary>
public class SerializableKeyTimePair : SerializableKeyValuePair<SerializableDateTime>;
