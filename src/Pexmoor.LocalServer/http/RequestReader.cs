/*
 * Turns a live request into a Request that no longer depends on its connection, with the body kept
 * both as raw bytes and, where it is a form, as fields.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Pexmoor.LocalServer;

/// <summary>Copies a request off its connection.</summary>
internal static class RequestReader
{
    public static async Task<Request> ReadAsync(HttpRequest source, CancellationToken aborted)
    {
        using var body = new MemoryStream();
        // The network stream can be read only once. The form parser is therefore given this
        // rewound copy, and the same bytes still fill Body below.
        await source.Body.CopyToAsync(body, aborted);
        body.Position = 0;
        source.Body = body;
        var form = source.HasFormContentType ? await source.ReadFormAsync(aborted) : FormCollection.Empty;

        return new Request
        {
            Method = source.Method,
            Path = source.Path.Value is ['/', .. var path] ? path : "",
            Query = Flatten(source.Query, StringComparer.Ordinal),
            Headers = Flatten(source.Headers, StringComparer.OrdinalIgnoreCase),
            Form = Flatten(form, StringComparer.Ordinal),
            Body = body.ToArray(),
        };
    }

    /// <summary>
    /// A repeated name becomes one entry with its values joined by commas: "a=1&amp;a=2" gives
    /// "1,2".
    /// </summary>
    private static Dictionary<string, string> Flatten(
        IEnumerable<KeyValuePair<string, StringValues>> pairs, StringComparer names) =>
        pairs.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), names);
}
