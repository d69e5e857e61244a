using System.Text.Json;

namespace Pexmoor;

// Finding a room, and the room messages that the game server sends along with its answers.
public sealed partial class WSManager
{
    private const string PassToDRSKey = "passToDRS";
    private const int MostScreenIdLength = 128;

    private readonly List<JsonElement> _PassToDrs = [];

    /// <summary>The id of the big screen that the player was last seen on.</summary>
    public string lastScreen { get; set; } = "";

    /// <summary>The room messages that wait for a joined room; setting it appends.</summary>
    public IReadOnlyList<JsonElement> PassToDrs
    {
        get => _PassToDrs;
        set => _PassToDrs.AddRange(value);
    }

    /// <summary>Asks which room the last big screen shows now.</summary>
    public Promise<string> FindRoom() => _Get(
        FuncID.findRoom, _Query(("lastScreen", DatasManager.Instance.playerSaveJson.prefsScreenID)), Token.None,
        _Reading(response => _Read<FindRoom>(response.Text).room));

    /// <summary>
    /// Looks up who serves the room. <paramref name="drsConnection"/> runs exactly once, with null when nobody does.
    /// </summary>
    public Promise SendCheckRoomController(long room, Action<drsEndPoint?> drsConnection, int maxRetry)
    {
        Log.Info($"WSManager: QJXS endpoint {qjxsURL}");
        Store.PendingRoomNumber = room;
        MasterNetManager.Instance.RegisterTimer(ConnectionManager.FuncID.joinRoom);
        KvornManager.Instance.CountGameRoom();

        var request = _Reading<HttpResponse>(response => Json.ParseStrict<qjxsEndPoint>(response.Text) is null ? null : response);
        request.setHeaderCommonWithoutToken(DeviceType(), isPostReq: false);
        var path = $"{FuncID.checkRoomController}{_Query(("roomID", _Decimal(room)))}";
        return _GetRequest(qjxsURL, path, $"{FuncID.checkRoomController}{_Decimal(maxRetry)}", false, request)
            .Done(answer => _OnRoomHost(answer, room, drsConnection, maxRetry))
            .Fail(() => drsConnection(null));
    }

    /// <summary>Keeps the big screen's id, if there is one, for pairing with it again at the next start.</summary>
    internal void RememberScreen(string screenId)
    {
        if (screenId == "")
            return;

        // It is written to the save file at every join: only something shaped like an id is kept.
        if (!IsScreenId(screenId))
        {
            Log.Error($"WSManager: the big screen's id is no id, and is not kept ({screenId.Length} characters)");
            return;
        }

        lastScreen = DatasManager.Instance.playerSaveJson.prefsScreenID = screenId;
        DatasManager.Instance.SavePlayerInfo();
    }

    /// <summary>A short name of letters, digits and the marks that ids are built with; no blanks, nothing unprintable.</summary>
    internal static bool IsScreenId(string text) =>
        text.Length <= MostScreenIdLength && text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.' or ':');

    internal void ForgetPassToDRS() => _PassToDrs.Clear();

    internal void _SendPassToDRS()
    {
        var waiting = _PassToDrs.ToArray();
        _PassToDrs.Clear();
        foreach (var message in waiting)
        {
            Log.Info($"WSManager : pass to DRS object {message}");
            ConnectionManager.Instance.SendPassToDRS(message);
        }
    }

    private void _OnRoomHost(HttpResponse? answer, long room, Action<drsEndPoint?> drsConnection, int maxRetry)
    {
        if (Json.ReadStrict<qjxsEndPoint>(answer?.Text) is not { newQjxsUrl: not "" and var redirect })
        {
            Log.Info($"WSManager: Success check room controller status code: {answer?.Status}");
            drsConnection(Json.ReadStrict<drsEndPoint>(answer?.Text));
        }
        else if (maxRetry > 0 && _ReplaceQJXSUrl(redirect))
        {
            Log.Info($"WSManager: Check room controller status code 301, set new endpoint {redirect}");
            Log.Info("WSManager: Resending check room controller with new endpoint");
            SendCheckRoomController(room, drsConnection, maxRetry - 1)
                .Done(() => Log.Info("WSManager: Got endpoint with new qjxs url"));
        }
        else
        {
            drsConnection(null);
        }
    }

    private void _ParsePassToDRS(string text)
    {
        if (!text.Contains(PassToDRSKey))
            return;

        try
        {
            using var document = JsonDocument.Parse(text, Json.StrictSyntax);
            var values = document.RootElement.GetProperty(PassToDRSKey).Clone().EnumerateArray().ToList();

            // A room message is a JSON object; anything else in the list is no message at all.
            var messages = values.Where(value => value.ValueKind == JsonValueKind.Object).ToList();
            if (messages.Count < values.Count)
                Log.Warning($"WSManager: {values.Count - messages.Count} pass to DRS values that are no objects dropped");
            if (!ConnectionManager.Instance.Connected)
                return;

            PassToDrs = messages;
            if (MasterNetManager.Instance.RoomJoined)
                _SendPassToDRS();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Info($"WSManager: parse exception: {exception.Message}");
        }
    }
}
