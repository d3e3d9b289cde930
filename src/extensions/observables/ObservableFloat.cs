/*
 * Closes the generic observable over float; changes are judged by exact equality, without a
 * tolerance.
 */
using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>An observable real number.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableFloat>))]
public class ObservableFloat(float startingValue) : ObservableObject<float>(startingValue)
{
    /// <summary>
    /// Starts at 0, so setting 0 first announces nothing.
    /// </summary>
    public ObservableFloat() : this(default) { }
}
