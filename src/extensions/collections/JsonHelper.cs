using Tovarin.Engine.Json;

namespace Tovarin.Extensions;

/// <summary>Reads and writes an array as the record <c>{"Items":[...]}</c>, the form of every data table.</summary>
public static class JsonHelper
{
    /// <summary>The items, or null for a text without an "Items" member.</summary>
    public static List<T>? FromJson<T>(string json) => RecordJson.Read<Wrapper<T>>(json).Items?.ToList();

    public static string ToJson<T>(T[] array) => RecordJson.Write(new Wrapper<T> { Items = array });

    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
