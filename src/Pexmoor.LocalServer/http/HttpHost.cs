/*
 * Runs each request through one path: read it whole, record it, let a hook delay or replace it,
 * route it, then write the answer. Kestrel calls CreateContext, ProcessRequestAsync and
 * DisposeContext in that order, and an exception that escapes the second reaches the third, which
 * decides whether it counts as a fault of the server. WriteAsync leaves a mark in the context's
 * items when it cuts a body short on purpose, so that DisposeContext can tell this from a real
 * error. StartAsync must finish before Port holds the bound port.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Pexmoor.LocalServer;

/// <summary>Serves a route table on loopback. It is Kestrel without the generic host, so it starts in milliseconds.</summary>
internal sealed class HttpHost(RouteTable routes, Hooks hooks, Traffic traffic) : IHttpApplication<HttpContext>
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes; Kestrel fails the read of a longer body.
    /// </summary>
    private const int MaxBodyBytes = 4 << 20;
    private const string CutOffMark = "cut off";

    private KestrelServer? _kestrel;

    public int Port { get; private set; }

    public async Task StartAsync(int port)
    {
        // Port 0 lets the system choose a free port. Kestrel writes the bound endpoint back into
        // these options, so they are kept and read once the start is done.
        ListenOptions? listening = null;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxBodyBytes } };
        options.Listen(IPAddress.Loopback, port, listen => listening = listen);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        await _kestrel.StartAsync(this, CancellationToken.None).ConfigureAwait(false);
        Port = listening?.IPEndPoint?.Port ?? port;
    }

    /// <summary>Drops every connection at once.</summary>
    public Task StopAsync() => _kestrel?.StopAsync(new CancellationToken(canceled: true)) ?? Task.CompletedTask;

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // These come from the client's side: it went away, or sent a body that is too long or a
        // malformed form. Kestrel's own bad-request exception is an IOException too.
        if (exception is null or OperationCanceledException or IOException or InvalidDataException)
            return;
        // Kestrel reports a body shorter than its declared length as an InvalidOperationException,
        // which gets past the check above.
        if (!context.Items.ContainsKey(CutOffMark))
            traffic.RecordFault(exception);
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var request = await RequestReader.ReadAsync(context.Request, context.RequestAborted);

        // The hosted page's many pictures would push everything else out of the record.
        if (request.Service != HostedScreen.FramePath)
            traffic.Record(request);

        // The request is recorded before this point, so one that a hook holds can already be seen,
        // with Status 0, while it waits.
        var hook = hooks.Take(request);
        if (hook is not null)
            await hooks.WaitAsync(hook, request, context.RequestAborted);
        // A trickle goes before the hook's other answers, and the route's handler does not run.
        // The status is set first because TrickleAsync never returns normally.
        if (hook?.Trickle is { } trickle)
        {
            request.Status = StatusCodes.Status200OK;
            await TrickleAsync(context, hook, request, trickle);
            return;
        }

        // Routing is passed as a function so that a hook with its own status, body or bytes can
        // answer without running the handler.
        var answer = hook is null ? routes.Handle(request) : hook.Apply(() => routes.Handle(request));
        request.Status = answer.Status;
        await WriteAsync(context, answer, hook is { CutOff: true });
    }

    /// <summary>Only the client, by going away, ends it.</summary>
    private async Task TrickleAsync(HttpContext context, RequestHook hook, Request request, Trickle trickle)
    {
        context.Response.ContentType = "application/octet-stream";
        // Starting the response with no ContentLength sends the headers now and leaves the client
        // unable to tell where the body ends.
        await context.Response.StartAsync(context.RequestAborted);
        var piece = new byte[trickle.Bytes];
        while (true)
        {
            // The pause comes before the write, so the first piece arrives one period after the
            // headers. When the client leaves, the aborted token throws here or in the writes, and
            // that is the way out of the loop.
            await hooks.PauseAsync(hook, trickle.Every, request, context.RequestAborted);
            await context.Response.Body.WriteAsync(piece, context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
        }
    }

    private static async Task WriteAsync(HttpContext context, Answer answer, bool cutOff)
    {
        var response = context.Response;
        response.StatusCode = answer.Status;
        foreach (var (name, value) in answer.Headers)
            response.Headers.Append(name, value);
        // Kestrel refuses a body for these statuses, so only the status and the extra headers go
        // out.
        if (answer.Status is StatusCodes.Status204NoContent or StatusCodes.Status205ResetContent
            or StatusCodes.Status304NotModified)
        {
            return;
        }

        // RangeOf may replace the status set above with 206, so it has to run after that and
        // before the first write.
        var body = answer.Status == StatusCodes.Status200OK ? RangeOf(context, answer.Body) : answer.Body;
        response.ContentType = answer.ContentType;
        // The full length is declared even when less follows: a HEAD gets the headers of its GET,
        // and a cut-off body of 1000 bytes announces 1000 but sends 500.
        response.ContentLength = body.Length;
        if (HttpMethods.IsHead(context.Request.Method))
            return;

        // Kestrel closes the connection after a short body. Aborting could lose the headers, and clients then retry unseen.
        if (cutOff)
            context.Items[CutOffMark] = true;
        await response.Body.WriteAsync(cutOff ? body[..(body.Length / 2)] : body, context.RequestAborted);
    }

    // Video players seek with "Range: bytes=from-".
    private static ReadOnlyMemory<byte> RangeOf(HttpContext context, byte[] body)
    {
        // Only a single range with an explicit start is honoured. Several ranges, a suffix such as
        // "bytes=-500" or a start past the end get the whole body with status 200.
        if (context.Request.GetTypedHeaders().Range?.Ranges.ToArray() is not [{ From: { } from } range] || from >= body.Length)
            return body;

        // For 1000 bytes, "bytes=200-" gives to = 999 and a slice of 800 bytes, sent as "bytes
        // 200-999/1000". Both ends lie below body.Length, so the casts to int lose nothing.
        var to = Math.Min(range.To ?? long.MaxValue, body.Length - 1);
        context.Response.StatusCode = StatusCodes.Status206PartialContent;
        context.Response.Headers.ContentRange = $"bytes {from}-{to}/{body.Length}";
        return body.AsMemory((int)from, (int)(to - from + 1));
    }
}
