using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Pexmoor.Device;

/// <summary>What the server answers when a session opens.</summary>
internal sealed class ServicesSession
{
    public string ticket = "";
    public string sessionId = "";
    public string profileId = "";
    public string rememberMeTicket = "";
}

/// <summary>Why an operation of the services stand-in failed, and where that was noticed.</summary>
internal sealed record ServicesError(int Code, string Description, [CallerFilePath] string File = "", [CallerLineNumber] int Line = 0)
{
    public const int NotSupported = 2;
    public const int Unreachable = 100;
}

/// <summary>The services stand-in's line to the local server, which opens its sessions and keeps its events.</summary>
internal sealed class ServicesBackend(string baseUrl)
{
    private const int MaxAnswerBytes = 64 * 1024;

    private static readonly HttpClient s_http = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(10),
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    private Task _lastPost = Task.CompletedTask;

    public async Task<(ServicesSession?, ServicesError?)> OpenSession(string appId, string deviceId, string? loginTicket)
    {
        var (status, body) = await Send("v3/profiles/sessions", new JsonObject { ["appId"] = appId, ["deviceId"] = deviceId }, loginTicket);
        if (status is null)
            return (null, new(ServicesError.Unreachable, "The services cannot be reached."));
        if (status == 200 && Json.Read<ServicesSession>(body) is { ticket: not "", sessionId: not "" } session)
            return (session, null);
        return (null, new(Json.Read<Refusal>(body) is { errorCode: not 0 and var code } ? code : status.Value, "No session was given."));
    }

    /// <summary>Sends the events after all earlier ones. Those that the server does not take are dropped.</summary>
    public Task Post(IReadOnlyList<TelemetryEvent> events, ServicesSession session)
    {
        var earlier = _lastPost;
        return _lastPost = Task.Run(async () =>
        {
            await earlier;
            await Send("v3/events", new JsonArray([.. events.Select(Line)]), session.ticket);
        });
    }

    private static JsonNode Line(TelemetryEvent sent)
    {
        var line = new JsonObject { ["kind"] = sent.Kind.ToString(), ["tag"] = sent.Tag, ["data"] = sent.Data };
        if (sent.Detail is not null)
            line["detail"] = sent.Detail;
        return line;
    }

    private async Task<(int? Status, string Body)> Send(string path, JsonNode content, string? ticket)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, baseUrl + path);
            request.Content = new StringContent(content.ToJsonString(), Encoding.UTF8, "application/json");
            if (ticket is not null)
                request.Headers.Authorization = new("zuv_v1", $"t={ticket}");
            using var response = await s_http.SendAsync(request);
            return ((int)response.StatusCode, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync()));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or FormatException
            or InvalidOperationException or NotSupportedException)
        {
            return (null, "");
        }
    }

    private sealed class Refusal
    {
        public int errorCode = 0;
    }
}
