/*
 * Closes the generic observable over string, whose value may be null.
 */
using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>An observable text.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableString>))]
public class ObservableString(string? startingValue) : ObservableObject<string>(startingValue)
{
    /// <summary>
    /// Starts at null, so the first assignment announces even when it is null.
    /// </summary>
    public ObservableString() : this(default) { }
}
