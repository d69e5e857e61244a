namespace Pexmoor;

// The services of the catalogue and of the server's own messages.
public sealed partial class WSManager
{
    private const string MessagesField = "data";

    public Promise<RootSongCategories> SendGetCategories() =>
        _Get(FuncID.getCategories, _Query(("lang", Language)), Token.None, _Reading(response =>
        {
            var categories = _ReadAsField<SongCategories>(response.Text, nameof(SongCategories.data));
            var root = new RootSongCategories { rootCategories = categories };
            Log.Info($"WSManager: song categories parsed: {Json.Write(root)}");
            return root;
        }));

    public Promise<SongPackManager.SongPacksData> SendGetSongPacksData() =>
        _Get<SongPackManager.SongPacksData>(FuncID.getSongPacks, ByPublicId, Token.None);

    /// <summary>The promise gives the text of a <see cref="PreviewVideo"/>.</summary>
    public Promise<string> SendGetPreviewVideo(string songId) => _Get(
        FuncID.getPreviewVideo, _Query(("song", songId)), Token.None,
        new RequestParams<string> { customResponseProcess = _Text, isAnswerSecret = true });

    public Promise<string> SendLikeDislikeThePlaylist(string categoryId, bool isLiked) =>
        _Post(FuncID.likeDislikeThePlaylist, Token.Renewed, _Json(_Text, new { categoryId, isLiked, _id = Store.PlayerID }));

    /// <summary>Fetches the news for the news feed.</summary>
    public Promise SendNewsFeedInfo() => _GetMessages("news", text =>
    {
        var news = _ReadMessages<NewsFeedMessages>(text);
        NewsFeedManager.Instance.SortMessages(news);
    });

    /// <summary>Fetches the popups that the server wants shown.</summary>
    public Promise SendInGameMessage() => _GetMessages("popup", text =>
    {
        if (text == "[]")
            return;

        var popups = _ReadMessages<IngameMessages>(text);
        DynamicPopUpManager.Instance.SortMessages(popups);
    });

    public Promise<LGEventData> GetLGEventData() =>
        _Get(FuncID.lgEventData, "", Token.None, _Reading(_Then<LGEventData>(flags => Store.LGEventData = flags)));

    // The service answers a bare array, which both kinds of message list hold under "data".
    private static T _ReadMessages<T>(string array) where T : class
    {
        Log.Info($"WSManager:get in game messages response: {array}");
        return _ReadAsField<T>(array, MessagesField);
    }

    private Promise _GetMessages(string messageType, Action<string> use) => _Get(FuncID.getInGameMessages,
        _Query(("_id", Store.PlayerID), ("lang", Language), ("messageType", messageType)), Token.None, _Reading(_Consume(use)));
}
