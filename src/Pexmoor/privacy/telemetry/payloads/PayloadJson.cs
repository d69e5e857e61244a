using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pexmoor;

/// <summary>Writes a payload as one flat object: the header's fields, then its own, each in the order declared.</summary>
internal static class PayloadJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PutHeaderFirst } },
    };

    public static string Write(object payload) => JsonSerializer.Serialize(payload, s_options);

    private static void PutHeaderFirst(JsonTypeInfo type)
    {
        foreach (var field in type.Properties.Where(field => field.DeclaringType == typeof(Tracking_HeaderAttribute)))
            field.Order = -1;
    }
}
