using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Reefbite.Engine;

/// <summary>
/// Plain records to and from JSON over their public fields only, in declaration order, compact. Unknown
/// members are ignored, missing ones (and lists sent as null) keep the record's own defaults, enums are numbers.
/// Parsing never throws.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PublicFieldsOnly } },
    };

    public static string ToJson(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Parses <paramref name="json"/>; on failure returns false and explains why in <paramref name="error"/>.</summary>
    public static bool TryFromJson<T>(string? json, out T? record, out string? error) where T : class
    {
        record = null;
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty text";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
            if (record == null) error = "the text holds null";
            return record != null;
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException
                                            or ArgumentException)
        {
            error = failure.Message;
            return false;
        }
    }

    public static bool TryFromJson<T>(string? json, out T? record) where T : class =>
        TryFromJson(json, out record, out _);

    /// <summary>Fills an existing record's fields from JSON; members the text lacks are left alone.</summary>
    public static bool TryOverwrite<T>(string? json, T target) where T : class
    {
        if (!TryFromJson<T>(json, out var parsed) || parsed == null) return false;
        using var document = JsonDocument.Parse(json!);
        if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var field = typeof(T).GetField(member.Name, BindingFlags.Public | BindingFlags.Instance);
            field?.SetValue(target, field.GetValue(parsed));
        }
        return true;
    }

    private static void PublicFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var member = info.Properties[i];
            if (member.AttributeProvider is not FieldInfo) info.Properties.RemoveAt(i);
            else if (IsList(member.PropertyType)) KeepListWhenNull(member);
        }
    }

    // A list sent as null counts as missing: the record keeps its own (empty) list, so readers never meet null.
    private static void KeepListWhenNull(JsonPropertyInfo member)
    {
        var set = member.Set;
        if (set != null) member.Set = (record, value) => { if (value != null) set(record, value); };
    }

    private static bool IsList(Type type) =>
        type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
}
