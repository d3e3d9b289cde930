using System.Collections;
using System.Collections.Concurrent;
using System.Text.Json;

namespace Tovarin.Engine.Json;

/// <summary>Writes and reads the values of one type in the record dialect.</summary>
abstract class Codec
{
    static readonly ConcurrentDictionary<Type, Codec> Known = new(ScalarCodec.All);

    /// <summary>Whether values of this type can hold records, and so hooks.</summary>
    public virtual bool HoldsRecords => false;

    public static Codec For(Type type) => Known.GetOrAdd(type, Make);

    /// <summary>Writes a value; an absent one is written as the type's empty value.</summary>
    public abstract void Write(Utf8JsonWriter writer, object? value);

    public abstract object Read(JsonElement json, object? existing);

    public virtual void AfterRead(object? value)
    {
    }

    protected static void Expect(JsonElement json, JsonValueKind kind)
    {
        if (json.ValueKind != kind)
        {
            throw new JsonException($"Expected {kind} but found {json.ValueKind}.");
        }
    }

    static Codec Make(Type type)
    {
        if (type.IsEnum)
        {
            return ScalarCodec.ForEnum(type);
        }

        if (type.IsSZArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            return new ListCodec(type);
        }

        // Left to itself, reflection would store the innards of a dictionary or a nullable without complaint.
        var isRecord = !type.IsAbstract && type.Assembly != typeof(object).Assembly && !type.IsAssignableTo(typeof(ICollection));
        return isRecord
            ? new RecordCodec(type)
            : throw new NotSupportedException($"A record cannot store a {type}. Mark the field [NotStored].");
    }
}
