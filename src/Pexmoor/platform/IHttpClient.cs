using System.Text;

namespace Pexmoor;

/// <summary>The device's HTTP client.</summary>
public interface IHttpClient
{
    /// <summary>Starts the request. Never throws: the callback runs exactly once, later, on the main thread.</summary>
    void Send(HttpRequest request, Action<HttpResponse> onFinished);
}

/// <summary>One request: form fields or a raw body, or neither.</summary>
public sealed record HttpRequest(HttpMethod Method, string Url)
{
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>Sent in the standard form encoding, whose content type replaces any in <see cref="Headers"/>.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Form { get; init; } = [];

    public byte[]? Body { get; init; }

    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long the whole exchange may take; null for as long as bytes keep coming.</summary>
    public TimeSpan? Timeout { get; init; }

    /// <summary>How long the peer may stay silent.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>A longer answer is a failure.</summary>
    public long MaxBytes { get; init; } = 16 << 20;

    /// <summary>Off by default: a redirect would take the headers, tokens included, wherever the peer says.</summary>
    public bool FollowRedirects { get; init; }

    /// <summary>Hears, on the main thread, the bytes received so far and the total when it is known.</summary>
    public Action<long, long?>? Progress { get; init; }

    /// <summary>Ends the request as a failure.</summary>
    public CancellationToken Cancellation { get; init; }

    public static HttpRequest Get(string url) => new(HttpMethod.Get, url);
}

/// <summary>The answer to a request, or the reason why none came.</summary>
public sealed record HttpResponse(int Status, byte[] Body)
{
    /// <summary>The <see cref="Status"/> when no whole answer came.</summary>
    public const int NoResponse = -1;

    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    public Exception? Error { get; init; }

    public bool IsSuccess => Status is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static HttpResponse Failed(Exception? error) => new(NoResponse, []) { Error = error };

    /// <summary>The first value of a header, whatever the case of its name.</summary>
    public string? Header(string name) =>
        Headers.FirstOrDefault(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;
}
