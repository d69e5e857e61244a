using System.Text;

namespace Pexmoor.LocalServer;

/// <summary>What a route answers.</summary>
public sealed record Answer(int Status, string ContentType, byte[] Body)
{
    private const string JsonType = "application/json; charset=utf-8";

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public static Answer Success => Json(new { success = true });

    public static Answer NotFound => Error(404, "not found");

    /// <summary>The value as JSON, with its members named as they are in the code and null ones left out.</summary>
    public static Answer Json(object value, int status = 200) => RawJson(JsonText.Write(value), status);

    public static Answer RawJson(string json, int status = 200) => new(status, JsonType, Encoding.UTF8.GetBytes(json));

    public static Answer Error(int status, string reason) => Json(new { err = reason }, status);

    public static Answer Text(string text) => new(200, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static Answer Html(string html, int status = 200) =>
        new(status, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(html));

    public static Answer Bytes(byte[] body, string contentType) => new(200, contentType, body);
}
