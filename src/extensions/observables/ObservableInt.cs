/*
 * Closes the generic observable over int, inheriting its storage, comparison and change event.
 */
using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>An observable whole number.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableInt>))]
public class ObservableInt(int startingValue) : ObservableObject<int>(startingValue)
{
    /// <summary>
    /// Starts at 0, so setting 0 first announces nothing.
    /// </summary>
    public ObservableInt() : this(default) { }
}
