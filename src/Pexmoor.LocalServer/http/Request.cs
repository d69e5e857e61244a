using System.Text;
using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer;

/// <summary>One HTTP request, read whole.</summary>
public sealed class Request
{
    public required string Method { get; init; }

    /// <summary>The unescaped path without its first slash, such as "getUserToken/".</summary>
    public required string Path { get; init; }

    public required IReadOnlyDictionary<string, string> Query { get; init; }

    /// <summary>Found by name in any letter case.</summary>
    public required IReadOnlyDictionary<string, string> Headers { get; init; }

    /// <summary>The fields of a URL-encoded or multipart body.</summary>
    public required IReadOnlyDictionary<string, string> Form { get; init; }

    public required byte[] Body { get; init; }

    /// <summary>The path without a closing slash: the name of the service.</summary>
    public string Service => Path.TrimEnd('/');

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The body, when it is JSON.</summary>
    public JsonNode? Json => field ??= Form.Count == 0 ? JsonText.TryParse(Text) : null;

    /// <summary>The status it was answered with; 0 until then.</summary>
    public int Status { get; internal set; }

    /// <summary>A value of the query, the form or the JSON body, as text.</summary>
    public string? this[string name] => Query.GetValueOrDefault(name) ?? Form.GetValueOrDefault(name) ?? Json.Text(name);

    internal int? Int(string name) => JsonText.ParseNumber(this[name]) is >= int.MinValue and <= int.MaxValue and var number
        ? (int)number
        : null;

    internal bool Flag(string name) => JsonText.IsTrue(this[name]);

    public override string ToString() => $"{Method} /{Path}";
}
