using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pexmoor;

/// <summary>
/// Reads and writes records whose public fields are named as their JSON keys, letter case included. Values are read
/// leniently: a key that is missing, null or of a type that cannot be converted leaves the field's default, unless the
/// field is marked <see cref="JsonRequiredAttribute"/>: then the record cannot be read. The text around them is read
/// leniently only from the app's own files, whose older copies may hold comments and trailing commas; what came from
/// outside (a server's answer, a peer's message, a downloaded file) goes through the strict forms, which take one value
/// and nothing before or after it, and no object that holds a key twice.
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

    private static readonly JsonDocumentOptions s_lenientSyntax = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // A key given twice could mean either value; only one of them is the sender's.
    private static readonly JsonDocumentOptions s_strictSyntax = new() { AllowDuplicateProperties = false };

    /// <summary>How a text from outside is parsed when it is taken apart by hand rather than read as a record.</summary>
    public static JsonDocumentOptions StrictSyntax => s_strictSyntax;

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
    public static T? Parse<T>(string? text) where T : class => ParseWith<T>(text, s_lenientSyntax);

    /// <summary>
    /// The record that a text from outside holds: one JSON value, without comments, trailing commas or a key given twice,
    /// and nothing after it. Null when the text is empty, malformed or something else altogether.
    /// </summary>
    public static T? ReadStrict<T>(string? text) where T : class
    {
        try
        {
            return ParseStrict<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Like <see cref="ReadStrict{T}(string)"/>, for callers that report why a text is no good.</summary>
    /// <exception cref="JsonException">The text is neither empty nor such a record.</exception>
    public static T? ParseStrict<T>(string? text) where T : class => ParseWith<T>(text, s_strictSyntax);

    /// <summary>A text from outside as one JSON value, read as strictly as a record is; null when the text is empty.</summary>
    /// <exception cref="JsonException">The text is no JSON value.</exception>
    public static JsonElement? ParseStrictValue(string? text)
    {
        using var document = Document(text, s_strictSyntax);
        return document?.RootElement.Clone();
    }

    /// <summary>
    /// Reads a text from outside that holds the value of one field of the record, such as a bare list, and builds the
    /// record around it; its other fields keep their defaults. Never paste such a text into other JSON: it could close
    /// the record and put anything after it.
    /// </summary>
    /// <exception cref="JsonException">The text is neither empty nor a value of that field.</exception>
    public static T? ParseStrictAsField<T>(string? text, string field) where T : class
    {
        if (Document(text, s_strictSyntax) is not { } document)
            return null;

        using (document)
        {
            var root = document.RootElement;
            return LenientReader.ReadAsField(root, typeof(T), field, s_options) as T
                ?? throw new JsonException($"A JSON {root.ValueKind} is no {field} of a {typeof(T).Name}.");
        }
    }

    private static T? ParseWith<T>(string? text, JsonDocumentOptions syntax) where T : class
    {
        if (Document(text, syntax) is not { } document)
            return null;

        using (document)
        {
            var root = document.RootElement;
            return Read<T>(root) ?? throw new JsonException($"A JSON {root.ValueKind} is no {typeof(T).Name}.");
        }
    }

    private static JsonDocument? Document(string? text, JsonDocumentOptions syntax) =>
        string.IsNullOrWhiteSpace(text) ? null : JsonDocument.Parse(text.TrimStart('\uFEFF'), syntax);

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
