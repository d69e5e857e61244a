/*
 * Turns session requests and telemetry batches into JSON posts and gives each outcome back through
 * a callback. OpenSession and Post build their bodies and both go through Send, which adds the
 * headers, the time limit and the limit on the answer's size. OpenSession reads the answer as a
 * session or has ErrorOf turn it into an error. Post ignores what the answer says and uses its
 * arrival to start the next batch.
 */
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
internal sealed record ServicesError(int Code, string Description, [CallerFilePath] string File = "",
    [CallerLineNumber] int Line = 0)
{
    public const int NotSupported = 2;
    public const int Unreachable = 100;
}

/// <summary>The services stand-in's line to the local server, which opens its sessions and keeps its events.</summary>
internal sealed class ServicesBackend(DeviceSettings settings)
{
    private const int MaxAnswerBytes = 64 * 1024;

    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(10);

    private readonly List<TelemetryEvent> _waiting = [];
    private bool _isPosting;

    /// <summary>
    /// Exactly one argument of the callback is non-null. A success status is not enough: the answer
    /// must also carry a ticket and a session id, while the other two fields may stay empty.
    /// </summary>
    public void OpenSession(string appId, string deviceId, string? ticket, Action<ServicesSession?, ServicesError?> onAnswer) =>
        Send("v3/profiles/sessions", new JsonObject { ["appId"] = appId, ["deviceId"] = deviceId }, ticket, response =>
        {
            if (response.IsSuccess && Json.ReadStrict<ServicesSession>(response.Text) is { ticket: not "", sessionId: not "" } session)
                onAnswer(session, null);
            else
                onAnswer(null, ErrorOf(response));
        });

    /// <summary>Sends one batch at a time, which keeps the order. Events that the server does not take are dropped.</summary>
    public void Post(IEnumerable<TelemetryEvent> events, ServicesSession session)
    {
        // Events join the list before the flag is tested, so those that come during a post are
        // picked up by its callback.
        _waiting.AddRange(events);
        if (_isPosting || _waiting.Count == 0)
            return;

        var batch = new JsonArray([.. _waiting.Select(Line)]);
        _waiting.Clear();
        // Set before Send, or a callback that ran at once would have its reset overwritten and
        // nothing more would be posted.
        _isPosting = true;
        Send("v3/events", batch, session.ticket, _ =>
        {
            _isPosting = false;
            Post([], session);
        });
    }

    /// <summary>
    /// A non-zero errorCode in the body wins over the HTTP status: a 403 with errorCode 7 gives 7,
    /// and a 403 with errorCode 0 or no readable body gives 403.
    /// </summary>
    private static ServicesError ErrorOf(HttpResponse response) => response.Status == HttpResponse.NoResponse
        ? new(ServicesError.Unreachable, "The services cannot be reached.")
        : new(Json.ReadStrict<Refusal>(response.Text)?.errorCode is { } code and not 0 ? code : response.Status,
            "No session was given.");

    private static JsonNode Line(TelemetryEvent sent)
    {
        var line = new JsonObject { ["kind"] = sent.Kind.ToString(), ["tag"] = sent.Tag, ["data"] = sent.Data };
        if (sent.Detail is not null)
            line["detail"] = sent.Detail;
        return line;
    }

    private void Send(string path, JsonNode content, string? ticket, Action<HttpResponse> onFinished)
    {
        List<KeyValuePair<string, string>> headers = [new("Content-Type", "application/json")];
        if (ticket is not null)
            headers.Add(new("Authorization", $"zuv_v1 t={ticket}"));

        // The path is appended as it stands, so the base address must end with a slash.
        var request = new HttpRequest(HttpMethod.Post, (settings.ServicesUrl ?? App.Settings.OnGameServer()) + path)
        {
            Headers = headers,
            Body = Encoding.UTF8.GetBytes(content.ToJsonString()),
            Timeout = s_timeout,
            MaxBytes = MaxAnswerBytes,
        };
        App.Platform.Http.Send(request, onFinished);
    }

    private sealed class Refusal
    {
        public int errorCode = 0;
    }
}
