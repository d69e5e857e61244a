/*
 * Runs a Kestrel server on loopback and answers each request from a table of handlers keyed by
 * path. The constructor returns only once the server is listening, because addresses are built
 * from the port it was given. Page, File, Redirect and Silent all end in Serve, which stores a
 * handler and returns its address, so a test can add or change content while the site runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Pexmoor.Testing;

/// <summary>A web site on loopback that serves what a test puts on it, and an empty 404 for anything else.</summary>
public sealed class TestSite : IDisposable
{
    /// <summary>
    /// Keys are case-sensitive and have no leading slash. Tests write here while server threads
    /// read.
    /// </summary>
    private readonly ConcurrentDictionary<string, RequestDelegate> _paths = new();
    private readonly WebApplication _server;

    public TestSite()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 has the system pick a free port, so several sites can run at once.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port: 0));
        _server = builder.Build();
        // A request for "/a/b.png?x=1" looks up "a/b.png", as the query is not part of the path.
        _server.Run(context => _paths.GetValueOrDefault(context.Request.Path.Value![1..], NotFound)(context));
        _server.StartAsync().GetAwaiter().GetResult();
    }

    public string UrlOf(string path) => $"{_server.Urls.Single()}/{path}";

    /// <summary>Serves a page, and answers its address.</summary>
    public string Page(string path, string html, int status = 200) =>
        File(path, Encoding.UTF8.GetBytes($"<!doctype html><meta charset=utf-8>{html}"), "text/html", status);

    public string File(string path, byte[] content, string type, int status = 200) => Serve(path, context =>
    {
        var response = context.Response;
        (response.StatusCode, response.ContentType, response.ContentLength) = (status, type, content.Length);
        return response.Body.WriteAsync(content).AsTask();
    });

    public string Redirect(string path, string to) => Serve(path, context => Task.Run(() => context.Response.Redirect(to)));

    /// <summary>An address that takes the request and never answers.</summary>
    public string Silent(string path) => Serve(path, context => Task.Delay(Timeout.Infinite, context.RequestAborted));

    public void Dispose()
    {
        // The token is already cancelled, so stopping does not wait for requests still open, such
        // as those Silent holds.
        _server.StopAsync(new CancellationToken(canceled: true)).GetAwaiter().GetResult();
        ((IDisposable)_server).Dispose();
    }

    private static Task NotFound(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private string Serve(string path, RequestDelegate answer)
    {
        // Serving a path again replaces its answer for later requests.
        _paths[path] = answer;
        return UrlOf(path);
    }
}
