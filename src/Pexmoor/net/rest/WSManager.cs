/*
 * Sends GET, POST and PUT requests and turns each answer into a settled promise. A public request
 * method wraps its arguments in a Call; _Send creates the promise and hands the request to the
 * platform, and _OnRequestFinished sorts the answer into no response, success or refusal.
 * Successes are parsed and resolved, while failures meet in _Fail, which reports and then rejects.
 * The shared state is the game server's address and the expired-token mark: a 401 on a token call
 * to that address sets the mark and starts a renewal.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pexmoor;

/// <summary>
/// The REST client. Each request is a promise with a deadline, rejected with the HTTP status, or with -1 when no
/// answer came.
/// </summary>
public sealed partial class WSManager : Manager
{
    /// <summary>Stands in the log for what must not be written there, such as the private player id.</summary>
    internal const string Hidden = "(hidden)";

    private const string HttpError = "ERR_HTTP_EXCEPTION";
    private const string hostFindAndReplace = "hostQJXS";
    /// <summary>
    /// Used twice: as the HTTP timeout and as the promise's own deadline. Either may end first, so
    /// _OnRequestFinished checks that the promise is still pending.
    /// </summary>
    private const float RequestSeconds = 15;
    private const float ConnectSeconds = 5;
    private const int NotAuthenticated = 401;

    public static WSManager Instance => Instances.Of<WSManager>();

    /// <summary>The base address of the game server's services, ending with "/".</summary>
    public string qjxsURL { get; private set; } = _MakeQJXSURL(App.Settings.GameServerHost, App.Settings.GameServerPort);

    /// <summary>True from a 401 of the game server until a renewal succeeds.</summary>
    public bool _isTokenExpired { get; private set; }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    // The private id alone obtains a token.
    [GeneratedRegex("""(?<=[?&]_id=)[^&\s]*|(?<="_id"\s*:\s*")[^"]*""")]
    private static partial Regex PrivateId { get; }

    public static string DeviceType() => "android";

    /// <summary>
    /// A host that contains "qjxs", in lower case, gets https and no port; any other host gets http
    /// with the port appended, so port 8080 adds ":8080". The port is ignored in the first case.
    /// </summary>
    public static string _MakeQJXSURL(string host, int port) => host.Contains("qjxs")
        ? $"https://{hostFindAndReplace}/".Replace(hostFindAndReplace, host)
        : $"http://{hostFindAndReplace}/".Replace(hostFindAndReplace, $"{host}:{_Decimal(port)}");

    public override void Init() => Instances.Claim(this);

    public void SetQJXSConnectionHost(string host, int port) => qjxsURL = _MakeQJXSURL(host, port);

    /// <summary>
    /// Moves to another game server. It will get the token, so it must be a web address, and as secure as this one.
    /// </summary>
    public bool _ReplaceQJXSUrl(string url)
    {
        if (!WebAddress.TryParse(url, out var address))
            return false;
        // Moving from https to http is refused and leaves the address as it was. From an http
        // address, either scheme passes this check.
        if (address.Scheme != Uri.UriSchemeHttps && qjxsURL.StartsWith(Uri.UriSchemeHttps, StringComparison.Ordinal))
            return false;

        // Query and fragment are cut off, and trailing slashes are reduced to exactly one: a path
        // "/api//" becomes "/api/". Request paths are appended directly to this address, and
        // _IsTokenRefused compares prefixes with it, so the closing slash must stay.
        qjxsURL = address.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/";
        return true;
    }

    /// <summary>
    /// The two parts are joined with nothing between them, so one of them must supply the slash.
    /// The same holds for POST and PUT.
    /// </summary>
    public Promise<T> _GetRequest<T>(string host, string url, string debugid, bool isTokenRequired, RequestParams<T> reqParams)
        where T : class => _Send(new Call<T>(HttpMethod.Get, host + url, debugid, isTokenRequired, reqParams));

    public Promise<T> _PostRequest<T>(string host, string url, string debugid, bool isTokenRequired, RequestParams<T> reqParams)
        where T : class => _Send(new Call<T>(HttpMethod.Post, host + url, debugid, isTokenRequired, reqParams));

    public Promise<T> _PutRequest<T>(string host, string url, string debugid, bool isTokenRequired, RequestParams<T> reqParams)
        where T : class => _Send(new Call<T>(HttpMethod.Put, host + url, debugid, isTokenRequired, reqParams));

    private static string _Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Masks the id both in a query and in JSON, keeping the text around it: "?_id=abc&amp;x=1"
    /// becomes "?_id=(hidden)&amp;x=1".
    /// </summary>
    private static string _ForLog(string text) => PrivateId.Replace(text, Hidden);

    /// <summary>
    /// A null result becomes a JsonException, so that _Parse handles it as a badly formatted answer
    /// instead of resolving the promise with nothing.
    /// </summary>
    private static T _Read<T>(string json) where T : class =>
        Json.ParseStrict<T>(json) ?? throw new JsonException("The text is empty.");

    /// <summary>The record built around an answer that holds only the value of its field <paramref name="field"/>.</summary>
    private static T _ReadAsField<T>(string json, string field) where T : class =>
        Json.ParseStrictAsField<T>(json, field) ?? throw new JsonException("The text is empty.");

    /// <summary>
    /// An empty body string is passed on as null, not as an array of zero bytes.
    /// </summary>
    private static HttpRequest _ManageRequestParams<T>(Call<T> call) where T : class => new(call.Method, call.Url)
    {
        Headers = [.. call.Params.headerParams.Select(header => KeyValuePair.Create(header.name, header.value))],
        Form = [.. call.Params.postParams.Select(field => KeyValuePair.Create(field.name, field.value))],
        Body = call.Params.body == "" ? null : Encoding.UTF8.GetBytes(call.Params.body),
        ConnectTimeout = TimeSpan.FromSeconds(ConnectSeconds),
        Timeout = TimeSpan.FromSeconds(RequestSeconds),
    };

    private static void _Fail(Promise promise, int status, string message, object? extra = null)
    {
        ErrorManager.Instance.ReportException(HttpError, message, extra);
        AppCoreManager.Instance.RejectPromise(promise, status);
    }

    /// <summary>
    /// Without an exception, the message names only the request. With one, the report carries its
    /// text and stack trace, and the URL is added just for the log.
    /// </summary>
    private static void _OnNoResponse(Promise promise, string url, Exception? error)
    {
        var message = error is null ? $"WSManager: unknow error on request {url}" : $"{error.Message}: {error.StackTrace}";
        Log.Error(error is null ? message : $"WSManager: request : {url} AND Exception: {message}");
        _Fail(promise, HttpResponse.NoResponse, message);
    }

    private static void _Parse<T>(Call<T> call, Promise<T> promise, HttpResponse response) where T : class
    {
        var badFormat = $"WSManager: Response data bad format for URL: {call.LoggedUrl}";
        T? value;
        try
        {
            // A custom process replaces the JSON reading altogether and gets the whole response,
            // status included.
            value = call.Params.customResponseProcess is { } process ? process(response) : _Read<T>(response.Text);
        }
        catch (Exception exception)
        {
            // A parser's message may quote the answer.
            if (exception is JsonException or InvalidDataException)
                Log.Error(call.Params.isAnswerSecret ? badFormat : $"{badFormat} ({exception.Message})");
            else
                Log.Exception(exception, badFormat);
            // The rejection carries the answer's own status, which here is a success code such as
            // 200. A caller therefore cannot conclude from a rejection that the server refused the
            // request.
            _Fail(promise, response.Status, badFormat, new { status = response.Status });
            return;
        }

        // Only a custom process can bring null this far, since _Read throws instead. The null is
        // logged, but the promise is still resolved with it.
        if (value is null && typeof(T) != typeof(WSNoData))
            Log.Error(badFormat);
        AppCoreManager.Instance.ResolvePromise(promise, value, call.DebugId);
    }

    private Promise<T> _Send<T>(Call<T> call) where T : class
    {
        // The promise must exist before the request goes out, because the callback captures it to
        // settle it.
        var promise = AppCoreManager.Instance.CreatePromise<T>(RequestSeconds, call.DebugId);
        App.Platform.Http.Send(_ManageRequestParams(call), response => _OnRequestFinished(call, promise, response));
        Log.Info($"WSManager: {call.Method}: {call.LoggedUrl}");
        if (call.Method != HttpMethod.Get)
            Log.Info($"WSManager: DATA: {_ForLog(call.Params.body)}");
        return promise;
    }

    private void _OnRequestFinished<T>(Call<T> call, Promise<T> promise, HttpResponse response) where T : class
    {
        // Past its deadline the caller has moved on, and the answer must change nothing.
        if (!promise.IsPending)
            return;

        // 304 counts as a success along with 200 to 205, while 206 and other redirects go to
        // _OnRefused.
        if (response.Status == HttpResponse.NoResponse)
            _OnNoResponse(promise, call.LoggedUrl, response.Error);
        else if (response.Status is >= 200 and <= 205 or 304)
            _OnSuccess(call, promise, response);
        else
            _OnRefused(call, promise, response);
    }

    private void _OnSuccess<T>(Call<T> call, Promise<T> promise, HttpResponse response) where T : class
    {
        // Answers to calls not marked isOutside go through _ParsePassToDRS before the promise is
        // settled, even when the caller expects no data.
        var text = response.Text;
        if (!call.Params.isOutside)
            _ParsePassToDRS(text);
        Log.Info($"WSManager: request SUCCESS: {call.LoggedUrl}");
        Log.Info($"WSManager: request JSON: {call.Logged(text)}");

        // A caller that expects no data is resolved whatever the text holds. For the others an
        // empty text is a failure, so a 204 rejects with status 204, and a custom process is never
        // given an empty answer.
        if (typeof(T) == typeof(WSNoData) && call.Params.customResponseProcess is null)
        {
            AppCoreManager.Instance.ResolvePromise(promise, call.DebugId);
        }
        else if (text == "")
        {
            var message = $"WSManager: Response does not contain any data.{call.LoggedUrl}";
            Log.Error(message);
            _Fail(promise, response.Status, message, new { status = response.Status });
        }
        else
        {
            _Parse(call, promise, response);
        }
    }

    private void _OnRefused<T>(Call<T> call, Promise<T> promise, HttpResponse response) where T : class
    {
        // The mark is only ever added here: a later refusal of another kind must not clear it,
        // hence the "|=" below.
        var expired = response.Status == NotAuthenticated && _IsTokenRefused(call);
        _isTokenExpired |= expired;
        var message = response.Status switch
        {
            NotAuthenticated when expired => $"WSManager: token expired for {call.LoggedUrl}",
            NotAuthenticated => $"WSManager: not authenticated {call.LoggedUrl}",
            500 => $"WSManager: internal server error {call.LoggedUrl}",
            404 => $"WSManager: resource not found {call.LoggedUrl}",
            _ => $"WSManager: error {response.Status} on request {call.LoggedUrl}",
        };
        // The same masked text goes to the log and into the error report, so neither receives a
        // secret answer or the private id.
        var body = call.Logged(response.Text);
        Log.Error(message);
        Log.Error($"WSManager: error response {body}");
        _Fail(promise, response.Status, message, new { status = response.Status, responseData = body });

        // The caller's promise has been rejected above, before the renewal begins. A renewal that
        // is itself refused must not start another, or a lasting 401 would loop without end.
        if (expired && !call.Params.isRenewal)
            _RenewAndResend(call);
    }

    /// <summary>
    /// A 401 speaks about the token only if the call needed one and went to the game server. The
    /// address is compared when the answer arrives, so after a move to another server a 401 from
    /// the former one is reported as "not authenticated" and renews nothing.
    /// </summary>
    private bool _IsTokenRefused<T>(Call<T> call) where T : class
    {
        var onGameServer = call.Url.StartsWith(qjxsURL, StringComparison.Ordinal);
        Log.Info($"WSManager : qjxsURL is {qjxsURL}");
        Log.Info($"WSManager : qjxsURL contains qjxs url {onGameServer}");
        Log.Info($"WSManager : is token required value {call.IsTokenRequired}");
        return call.IsTokenRequired && onGameServer;
    }

    /// <summary>
    /// Keeps what a request was made from, so that the code handling its answer can still see its
    /// address, token need and parameters.
    /// </summary>
    private sealed record Call<T>(HttpMethod Method, string Url, string DebugId, bool IsTokenRequired, RequestParams<T> Params)
        where T : class
    {
        public string LoggedUrl => _ForLog(Url);

        public string Logged(string answer) => Params.isAnswerSecret ? Hidden : _ForLog(answer);
    }
}
