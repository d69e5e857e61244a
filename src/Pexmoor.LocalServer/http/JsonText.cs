using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Pexmoor.LocalServer;

/// <summary>Writes the server's JSON, and reads a peer's without trusting its shape.</summary>
internal static class JsonText
{
    private static readonly JsonSerializerOptions Wire = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Wire);

    public static JsonNode? TryParse(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });

            // An escape that is half a character fails only when its text is read.
            if (text.Contains(@"\u"))
                json?.ToJsonString();
            return json;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A member that is a text, a number or a flag, as text.</summary>
    public static string? Text(this JsonNode? node, string key) =>
        node is JsonObject members && members[key] is JsonValue value ? value.ToString() : null;

    public static long? Number(this JsonNode? node, string key) => ParseNumber(node.Text(key));

    public static long? ParseNumber(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static bool IsTrue(string? text) => bool.TryParse(text, out var flag) && flag;
}
