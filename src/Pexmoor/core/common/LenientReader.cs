/*
 * Builds objects from parsed JSON by walking the element and the serializer's type metadata side
 * by side. Both entry points lead to the private Read, which turns JSON null and failed
 * conversions into null, while Convert picks the branch for the type. Records, maps and lists call
 * Read again for each child, and the parent then decides whether a null child is left out or makes
 * the parent null too. The isWhole flag takes a field's required mark down to its own list or map,
 * but no deeper.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pexmoor;

/// <summary>
/// Turns JSON into values, converting what it can; null stands for a value that could not be read. A field marked
/// <see cref="System.Text.Json.Serialization.JsonRequiredAttribute"/> is what its record is for: when it cannot be read,
/// or is a list or map with an item that cannot be read, neither can the record.
/// </summary>
internal static class LenientReader
{
    public static object? Read(JsonElement element, Type type, JsonSerializerOptions options) =>
        Read(element, type, options, isWhole: false);

    /// <summary>
    /// A new record whose field <paramref name="name"/> holds the value; null when the value cannot be read as that
    /// field, or when another field is required.
    /// </summary>
    public static object? ReadAsField(JsonElement value, Type type, string name, JsonSerializerOptions options)
    {
        var info = options.GetTypeInfo(type);
        if (info.Kind != JsonTypeInfoKind.Object || info.CreateObject is not { } create)
            return null;

        // A name that is no key of the type throws here, outside the try in Read, so it reaches
        // the caller instead of becoming null.
        var field = info.Properties.Single(property => property.Name == name);
        if (info.Properties.Any(property => property.IsRequired && property != field))
            return null;

        var record = create();
        if (Read(value, field.PropertyType, options, field.IsRequired) is not { } read)
            return null;

        field.Set?.Invoke(record, read);
        return record;
    }

    private static object? Read(JsonElement element, Type type, JsonSerializerOptions options, bool isWhole)
    {
        if (element.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined)
            return null;

        try
        {
            // An int? is read as int, since a boxed int can also be set on an int? field.
            return Convert(element, options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type), isWhole);
        }
        catch (Exception exception) when (exception is JsonException or OverflowException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Arms are tried from the top. What none of them takes goes to the serializer, which is
    /// strict: an array where a record belongs throws JsonException, which Read turns into null.
    /// </summary>
    private static object? Convert(JsonElement element, JsonTypeInfo info, bool isWhole) => (info.Kind, element.ValueKind) switch
    {
        (JsonTypeInfoKind.Object, JsonValueKind.Object) when info.CreateObject is { } create => Fill(create(), element, info),
        (JsonTypeInfoKind.Enumerable, JsonValueKind.Array) when IsList(info.Type) => ReadList(element, info, isWhole),
        (JsonTypeInfoKind.Dictionary, JsonValueKind.Object) when info.CreateObject?.Invoke() is IDictionary map =>
            Fill(map, element, info, isWhole),
        _ when info.Type.IsPrimitive || info.Type.IsEnum || info.Type == typeof(string) => ReadPlain(element, info.Type),
        _ => element.Deserialize(info),
    };

    private static object? Fill(object record, JsonElement element, JsonTypeInfo info)
    {
        foreach (var field in info.Properties)
        {
            var value = element.TryGetProperty(field.Name, out var child)
                ? Read(child, field.PropertyType, info.Options, field.IsRequired)
                : null;
            // Skipping the setter on null is what keeps the default that the constructor gave the
            // field. Keys that the record lacks are never looked at.
            if (value is not null)
                field.Set?.Invoke(record, value);
            else if (field.IsRequired)
                return null;
        }

        return record;
    }

    private static IDictionary? Fill(IDictionary map, JsonElement element, JsonTypeInfo info, bool isWhole)
    {
        foreach (var entry in element.EnumerateObject())
        {
            // With int keys, {"1":5,"x":6} gives only 1 and 5, or null when isWhole is set. Keys
            // that convert to the same value overwrite, so the last one stays.
            if (FromText(entry.Name, info.KeyType!) is { } key && Read(entry.Value, info.ElementType!, info.Options) is { } value)
                map[key] = value;
            else if (isWhole)
                return null;
        }

        return map;
    }

    private static bool IsList(Type type) =>
        type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static object? ReadList(JsonElement element, JsonTypeInfo info, bool isWhole)
    {
        // For ints, [1,"x","3"] gives 1 and 3, so later items move up; with isWhole the list is
        // null.
        var read = element.EnumerateArray().Select(item => Read(item, info.ElementType!, info.Options)).ToList();
        if (isWhole && read.Any(item => item is null))
            return null;

        var items = read.OfType<object>().ToArray();
        var array = Array.CreateInstance(info.ElementType!, items.Length);
        items.CopyTo(array, 0);
        // The brackets pass the array as one constructor argument; a bare string[] would be spread
        // into several.
        return info.Type.IsArray ? array : Activator.CreateInstance(info.Type, [array])!;
    }

    /// <summary>
    /// Numbers and booleans go through their raw text, so 12 and "12" give the same result.
    /// </summary>
    private static object? ReadPlain(JsonElement element, Type type) => element.ValueKind switch
    {
        JsonValueKind.Object or JsonValueKind.Array => null,
        JsonValueKind.String => FromText(element.GetString() ?? "", type),
        _ => FromText(element.GetRawText(), type),
    };

    private static object? FromText(string text, Type type)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(string))
            return text;
        // Names must match in letter case, while a whole number passes even if no member has that
        // value.
        if (type.IsEnum)
            return Enum.TryParse(type, text, out var member) ? member : null;
        // Other text falls through to the number step, where 1 gives true and 0 gives false.
        if (type == typeof(bool) && bool.TryParse(text, out var flag))
            return flag;
        if (type == typeof(float) || type == typeof(double))
            return double.TryParse(text, NumberStyles.Float, invariant, out var real) ? ChangeType(real, type) : null;

        // A decimal holds every 64-bit integer exactly, and also reads "12.0" and "1e3".
        return decimal.TryParse(text, NumberStyles.Float, invariant, out var number)
            ? ChangeType(Math.Truncate(number), type)
            : null;
    }

    /// <summary>
    /// Throws OverflowException when the number does not fit, such as 300 for a byte.
    /// </summary>
    private static object ChangeType(object value, Type type) =>
        System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
}
