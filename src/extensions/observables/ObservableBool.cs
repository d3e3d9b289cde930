/*
 * Closes the generic observable over bool, so the JSON converter has a concrete type to name.
 */
using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>An observable flag.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableBool>))]
public class ObservableBool(bool startingValue) : ObservableObject<bool>(startingValue)
{
    /// <summary>
    /// Starts at false, so setting false first announces nothing.
    /// </summary>
    public ObservableBool() : this(default) { }
}
