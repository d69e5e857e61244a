/*
 * Turns an HttpRequest into one HTTP exchange and delivers success and failure alike as an
 * HttpResponse. SendAsync builds the message, picks the client that does or does not follow
 * redirects, waits for the headers and then reads the body chunk by chunk. An overall limit, a
 * stall limit and the caller's own token are linked into one token that can stop either stage. The
 * connect limit travels in the message's options to ConnectAsync, which opens the sockets for both
 * clients.
 */
using System.Net;
using System.Net.Sockets;

namespace Pexmoor.Device;

/// <summary>HTTP through the base library, with its time-outs on the app's clock.</summary>
public sealed class DeviceHttpClient : IHttpClient, IDisposable
{
    private const int LongestEncodedField = 256;
    private const int ChunkBytes = 64 * 1024;

    private static readonly HttpRequestOptionsKey<TimeSpan> s_connectTimeout = new(nameof(HttpRequest.ConnectTimeout));

    /// <summary>
    /// Redirect handling is fixed per handler, not per message, hence two clients.
    /// </summary>
    private readonly HttpClient _direct = CreateClient(followRedirects: false);
    private readonly HttpClient _redirected = CreateClient(followRedirects: true);

    public void Send(HttpRequest request, Action<HttpResponse> onFinished) => Work.Await(SendAsync(request), onFinished);

    /// <summary>The same exchange for callers that are not on the main thread; it never throws.</summary>
    public async Task<HttpResponse> SendAsync(HttpRequest request)
    {
        using var overall = new CancellationTokenSource(request.Timeout ?? Timeout.InfiniteTimeSpan, Clock.Provider);
        // Runs from here through connecting and waiting for headers; ReadBodyAsync then restarts
        // it before each read.
        using var stall = new CancellationTokenSource(request.StallTimeout, Clock.Provider);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(overall.Token, stall.Token, request.Cancellation);
        try
        {
            using var message = BuildMessage(request);
            // Returning at the headers leaves the body unbuffered, so the size limit and the stall
            // limit can act while it arrives.
            using var answer = await (request.FollowRedirects ? _redirected : _direct)
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop.Token).ConfigureAwait(false);
            var body = await ReadBodyAsync(request, answer.Content, stall, stop.Token).ConfigureAwait(false);
            return new HttpResponse((int)answer.StatusCode, body) { Headers = ReadHeaders(answer) };
        }
        catch (OperationCanceledException) when (overall.IsCancellationRequested || stall.IsCancellationRequested)
        {
            // Only the two timers lead here; a cancellation by the caller falls to the general
            // catch and keeps its own exception.
            return HttpResponse.Failed(new TimeoutException("The request timed out."));
        }
        catch (Exception exception)
        {
            return HttpResponse.Failed(exception);
        }
    }

    public void Dispose()
    {
        _direct.Dispose();
        _redirected.Dispose();
    }

    private static HttpClient CreateClient(bool followRedirects)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = followRedirects,
            UseCookies = false,
            Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
            ConnectCallback = ConnectAsync,
        };
        // HttpClient's own limit would otherwise end requests after 100 seconds, whatever the
        // request's Timeout says.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken token)
    {
        // A missing option would leave the limit at zero and cancel at once, so BuildMessage must
        // set it on every message.
        context.InitialRequestMessage.Options.TryGetValue(s_connectTimeout, out var limit);
        using var timeout = new CancellationTokenSource(limit, Clock.Provider);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, token);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, stop.Token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // The stream owns the socket only after a successful connect; before that, nothing
            // else would release it.
            socket.Dispose();
            throw;
        }
    }

    private static HttpRequestMessage BuildMessage(HttpRequest request)
    {
        var message = new HttpRequestMessage(request.Method, new Uri(request.Url, UriKind.Absolute))
        {
            Content = BuildContent(request),
        };
        message.Options.Set(s_connectTimeout, request.ConnectTimeout);
        foreach (var (name, value) in request.Headers)
        {
            // Values go out unvalidated, for the odd "Authorization" schemes; a line break would start a new header.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            // Content headers such as Content-Type are refused by the message and go to the body
            // instead. With a form they are dropped, because the form content sets its own type,
            // including the multipart boundary.
            if (!message.Headers.TryAddWithoutValidation(name, value) && request.Form.Count == 0)
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static HttpContent? BuildContent(HttpRequest request)
    {
        if (request.Form.Count == 0)
            return request.Body is { } body ? new ByteArrayContent(body) : null;
        // One value of 257 characters turns the whole form into multipart; at 256 it is still
        // URL-encoded. A non-empty form also takes precedence over Body.
        if (request.Form.All(field => field.Value.Length <= LongestEncodedField))
            return new FormUrlEncodedContent(request.Form);

        var parts = new MultipartFormDataContent();
        foreach (var (name, value) in request.Form)
            parts.Add(new StringContent(value), $"\"{name}\"");
        return parts;
    }

    private static async Task<byte[]> ReadBodyAsync(
        HttpRequest request, HttpContent content, CancellationTokenSource stall, CancellationToken token)
    {
        var total = content.Headers.ContentLength;
        var source = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // A declared length of 0 still gets one byte, since a read into an empty buffer returns 0
        // whatever is left; 10 MB or an unknown length gets 65536.
        var chunk = new byte[Math.Clamp(total ?? ChunkBytes, 1, ChunkBytes)];
        using var body = new MemoryStream();
        while (true)
        {
            // A declared length over the limit fails before the first read; an undeclared one is
            // caught after at most one chunk too many. Exactly MaxBytes passes.
            if (Math.Max(total ?? 0, body.Length) > request.MaxBytes)
                throw new InvalidDataException($"The answer is longer than {request.MaxBytes} bytes.");

            stall.CancelAfter(request.StallTimeout);
            var count = await source.ReadAsync(chunk, token).ConfigureAwait(false);
            if (count == 0)
                return body.ToArray();

            body.Write(chunk, 0, count);
            // Copied now because the posted callback may run after more chunks have arrived or the
            // stream is disposed.
            var received = body.Length;
            if (request.Progress is { } progress)
                Work.Post(() => progress(received, total));
        }
    }

    /// <summary>
    /// A header with several values yields one pair for each, so names can repeat.
    /// </summary>
    private static List<KeyValuePair<string, string>> ReadHeaders(HttpResponseMessage answer) =>
    [
        .. from header in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated)
           from value in header.Value
           select KeyValuePair.Create(header.Key, value),
    ];

    private sealed class LoopbackBypass(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = proxy.Credentials;

        public Uri? GetProxy(Uri destination) => proxy.GetProxy(destination);

        /// <summary>
        /// Loopback hosts are reached directly even when the default proxy would claim them.
        /// </summary>
        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}
