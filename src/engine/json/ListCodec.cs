/*
 * Stores a List or a one-dimensional array as a JSON array, passing each element to the codec of
 * the element type. A null list is written as an empty array. Reading builds a new collection and
 * ignores the existing one, so old elements are not merged.
 */
using System.Collections;
using System.Text.Json;

namespace Tovarin.Engine.Json;

/// <summary>Lists and arrays.</summary>
sealed class ListCodec(Type type) : Codec
{
    readonly Codec element = For(type.GetElementType() ?? type.GenericTypeArguments[0]);

    public override bool HoldsRecords => element.HoldsRecords;

    public override void Write(Utf8JsonWriter writer, object? value)
    {
        writer.WriteStartArray();
        if (value is IList list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                element.Write(writer, list[i]);
            }
        }

        writer.WriteEndArray();
    }

    public override object Read(JsonElement json, object? existing)
    {
        Expect(json, JsonValueKind.Array);
        var list = type.IsArray
            ? Array.CreateInstanceFromArrayType(type, json.GetArrayLength())
            : (IList)Activator.CreateInstance(type)!;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            // An array has a fixed size and its IList.Add throws, so it is created at full length
            // and filled by index.
            if (type.IsArray)
            {
                list[index++] = element.Read(item, null);
            }
            else
            {
                // A JSON null is not skipped here as it is for a record's field; the element's
                // codec has to accept or refuse it.
                list.Add(element.Read(item, null));
            }
        }

        return list;
    }

    public override void AfterRead(object? value)
    {
        if (value is IList list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                element.AfterRead(list[i]);
            }
        }
    }
}
