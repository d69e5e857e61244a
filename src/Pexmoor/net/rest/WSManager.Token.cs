namespace Pexmoor;

// How a service is called with or without the session token, and how the token is renewed.
public sealed partial class WSManager
{
    private const string Bearer = "Bearer ";

    private enum Token
    {
        None,
        Sent,

        /// <summary>Sent, and after a 401 renewed and the request sent once more.</summary>
        Renewed,
    }

    /// <summary>Asks for a new session token, which the promise gives with its "Bearer " in front.</summary>
    public Promise<string> GetRenewedToken()
    {
        var request = _Form(_ReadRenewedToken, ("_id", Store.PlayerID));
        request.isAnswerSecret = request.isRenewal = true;
        return _Post(FuncID.renewToken, Token.Renewed, request);
    }

    private static string _ReadRenewedToken(HttpResponse response) => _Read<RenewToken>(response.Text) is { } answer
        && _IsHeaderToken(answer.token)
            ? Bearer + answer.token
            : throw new InvalidDataException("The answer holds no token.");

    /// <summary>
    /// Whether the text can follow "Bearer " in a header: a token with a space, a line break or a letter beyond ASCII
    /// would make every later request fail before it is sent.
    /// </summary>
    private static bool _IsHeaderToken(string? token) =>
        !string.IsNullOrEmpty(token) && token.All(character => character is > ' ' and <= '~');

    private static string _Text(HttpResponse response) => response.Text;

    private static string _Query(params (string Key, string? Value)[] values) =>
        "?" + string.Join('&', values.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value ?? "")}"));

    private static RequestParams<T> _Reading<T>(Func<HttpResponse, T?>? process) where T : class =>
        new() { customResponseProcess = process };

    /// <summary>A parser that hands the answer's record to <paramref name="use"/> and yields it.</summary>
    private static Func<HttpResponse, T?> _Then<T>(Action<T> use) where T : class => response =>
    {
        var record = _Read<T>(response.Text);
        use(record);
        return record;
    };

    /// <summary>A parser that hands the answer's text to <paramref name="use"/> and yields no value.</summary>
    private static Func<HttpResponse, WSNoData?> _Consume(Action<string> use) => response =>
    {
        use(response.Text);
        return null;
    };

    /// <summary>A form; a field without a value is left out.</summary>
    private static RequestParams<T> _Form<T>(Func<HttpResponse, T?>? process, params (string Name, string? Value)[] fields)
        where T : class
    {
        var request = _Reading(process);
        foreach (var (name, value) in fields.Where(field => field.Value is not null))
            request.AddPostParam(name, value);
        return request;
    }

    private static RequestParams<T> _Json<T>(Func<HttpResponse, T?>? process, object body) where T : class =>
        new() { customResponseProcess = process, body = Json.Write(body) };

    private static void _SetHeaders<T>(RequestParams<T> request, Token token, bool isPost) where T : class
    {
        request.headerParams.Clear();
        if (token == Token.None)
            request.setHeaderCommonWithoutToken(DeviceType(), isPost);
        else if (isPost)
            request.setHeaderCommonPostReq(DeviceType());
        else
            request.setHeaderCommonGetReq(DeviceType());
    }

    private Promise<T> _Get<T>(FuncID service, string query, Token token, RequestParams<T>? request = null) where T : class
    {
        request ??= new();
        _SetHeaders(request, token, isPost: false);
        return _GetRequest(qjxsURL, $"{service}{query}", $"{service}", token == Token.Renewed, request);
    }

    private Promise<T> _Post<T>(FuncID service, Token token, RequestParams<T> request) where T : class
    {
        _SetHeaders(request, token, isPost: true);
        return _PostRequest(qjxsURL, $"{service}", $"{service}", token == Token.Renewed, request);
    }

    // The caller has seen the 401 already; nobody hears of the second attempt.
    private void _RenewAndResend<T>(Call<T> refused) where T : class
    {
        Log.Info("WSManager:Token expired......fetching new token");
        GetRenewedToken().Done(token =>
        {
            _isTokenExpired = false;
            Store.AuthenToken = token;
            if (refused.DebugId == nameof(FuncID.getDancercard))
            {
                _SendDancerCardObject(isRenewal: true);
            }
            else if (refused.Method == HttpMethod.Get || refused.Method == HttpMethod.Post)
            {
                refused.Params.isRenewal = true;
                _SetHeaders(refused.Params, Token.Renewed, refused.Method == HttpMethod.Post);
                _Send(refused);
            }
        });
    }
}
