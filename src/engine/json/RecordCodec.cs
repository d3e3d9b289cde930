/*
 * Maps an object's instance fields, private and inherited ones included, to JSON keys by
 * reflection. Write runs the record's hook and then hands each field to its own codec; Read fills
 * an existing or newly constructed record from the keys present. AfterRead is a separate walk that
 * runs the inner records' hooks before the outer one's, and it has to follow Read.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Tovarin.Engine.Json;

/// <summary>A class or struct, stored as an object with a key for each field.</summary>
sealed class RecordCodec(Type type) : Codec
{
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// False for a struct that declares no parameterless constructor, and for a class whose
    /// constructors all take arguments. Construct then returns a zeroed object on which no field
    /// initialisers have run.
    /// </summary>
    readonly bool hasConstructor = type.GetConstructor(OwnMembers, Type.EmptyTypes) != null;

    public override bool HoldsRecords => true;

    // Found on first use, because a record may hold a list of its own kind.
    StoredField[] Fields => field ??= [.. FieldsOf(type).Where(IsStored).Select(info => new StoredField(info))];

    public override void Write(Utf8JsonWriter writer, object? value)
    {
        // A null record is written as a fresh one, so its text carries the default values and not
        // a null.
        value ??= Construct();
        (value as IRecordHooks)?.OnBeforeWrite();
        writer.WriteStartObject();
        foreach (var stored in Fields)
        {
            writer.WritePropertyName(stored.Key);
            stored.Codec.Write(writer, stored.Info.GetValue(value));
        }

        writer.WriteEndObject();
    }

    public override object Read(JsonElement json, object? existing)
    {
        Expect(json, JsonValueKind.Object);
        var record = existing ?? Construct();
        var next = 0;
        foreach (var property in json.EnumerateObject())
        {
            // Nulls and unknown keys are passed over, so the field keeps the value it had or was
            // constructed with.
            if (property.Value.ValueKind == JsonValueKind.Null || Find(property, ref next) is not { } stored)
            {
                continue;
            }

            try
            {
                // A nested record is filled in place, so its fields that the text omits keep their
                // values. A struct comes out as a boxed copy, which is why the result is set back.
                var current = stored.Codec.HoldsRecords ? stored.Info.GetValue(record) : null;
                stored.Info.SetValue(record, stored.Codec.Read(property.Value, current));
            }
            catch (JsonException error)
            {
                // Each level puts its field name in front, which builds a path such as "Bag:
                // Items: Expected Array but found String."
                throw new JsonException($"{stored.Info.Name}: {error.Message}", error.InnerException);
            }
        }

        return record;
    }

    public override void AfterRead(object? value)
    {
        if (value == null)
        {
            return;
        }

        foreach (var stored in Fields)
        {
            if (stored.Codec.HoldsRecords)
            {
                stored.Codec.AfterRead(stored.Info.GetValue(value));
            }
        }

        (value as IRecordHooks)?.OnAfterRead();
    }

    /// <summary>
    /// Base class fields come first, then each class's own by metadata token, because reflection
    /// promises no order and the written keys should keep a steady one.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(OwnMembers).OrderBy(info => info.MetadataToken));

    /// <summary>
    /// The compiler-generated check leaves out the backing fields of auto-properties.
    /// </summary>
    static bool IsStored(FieldInfo info) =>
        !info.IsDefined(typeof(NotStoredAttribute))
        && !info.IsDefined(typeof(CompilerGeneratedAttribute))
        && !info.FieldType.IsAssignableTo(typeof(Delegate))
        && info.FieldType != typeof(DateTime)
        && info.FieldType != typeof(TimeSpan);

    object Construct() =>
        hasConstructor ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);

    // Keys nearly always come in field order, so the search starts after the last match.
    StoredField? Find(JsonProperty property, ref int next)
    {
        var fields = Fields;
        for (var tried = 0; tried < fields.Length; tried++)
        {
            // The index wraps round. With fields A, B, C and keys A, C, B, next goes from 0 to 1,
            // then 3, then 5, as the last search tries A before B. An unknown key tries every
            // field once and so leaves the position where it was.
            var stored = fields[next++ % fields.Length];
            if (property.NameEquals(stored.Key.EncodedUtf8Bytes) || (stored.FormerKey is { } former && property.NameEquals(former)))
            {
                return stored;
            }
        }

        return null;
    }

    sealed class StoredField(FieldInfo info)
    {
        public FieldInfo Info { get; } = info;
        public JsonEncodedText Key { get; } = JsonEncodedText.Encode(info.Name);
        public string? FormerKey { get; } = info.GetCustomAttribute<FormerlyStoredAsAttribute>()?.Key;
        public Codec Codec { get; } = For(info.FieldType);
    }
}
