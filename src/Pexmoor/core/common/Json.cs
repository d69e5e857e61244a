using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pexmoor;

/// <summary>
/// Reads and writes records whose public fields are named as their JSON keys, letter case included. Reading is lenient:
/// a key that is missing, null or of a type that cannot be converted leaves the field's default, unless the field is
/// marked <see cref="JsonRequiredAttribute"/>: then the record cannot be read.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutComputedProperties } },
    };

    private static readonly JsonDocumentOptions s_syntax = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The record as compact JSON, its fields in declaration order.</summary>
    public static string Write(object? record) => JsonSerializer.Serialize(record, s_options);

    /// <summary>The record that the text holds; null when the text is empty, malformed or something else altogether.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        try
        {
            return Parse<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The record that the element holds; null when it is something else altogether.</summary>
    public static T? Read<T>(JsonElement element) where T : class => LenientReader.Read(element, typeof(T), s_options) as T;

    /// <summary>Like <see cref="Read{T}(string)"/>, for callers that report why a text is no good.</summary>
    /// <exception cref="JsonException">The text is neither empty nor such a record.</exception>
    public static T? Parse<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), s_syntax);
        var root = document.RootElement;
        return Read<T>(root) ?? throw new JsonException($"A JSON {root.ValueKind} is no {typeof(T).Name}.");
    }

    private static void LeaveOutComputedProperties(JsonTypeInfo type)
    {
        // An anonymous type has nothing but properties without setters.
        if (type.Kind != JsonTypeInfoKind.Object || type.Type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            return;

        foreach (var property in type.Properties.Where(IsComputed).ToList())
            type.Properties.Remove(property);
    }

    private static bool IsComputed(JsonPropertyInfo property) =>
        property is { Set: null, AttributeProvider: System.Reflection.PropertyInfo };
}
