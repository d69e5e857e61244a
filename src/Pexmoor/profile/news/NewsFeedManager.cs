namespace Pexmoor;

/// <summary>Keeps the latest news in display order with their pictures, and counts those the player has not opened.</summary>
public sealed class NewsFeedManager : Manager
{
    private const string tagToBreakText = "{h}";

    private int _subImgCnt;

    /// <summary>How a news item is laid out.</summary>
    public enum NewsType
    {
        Playlist,
        Generic,
        StoreOffer,
        MiscTemplate,
        None,
    }

    /// <summary>How one block of a <see cref="NewsType.MiscTemplate"/> item is laid out.</summary>
    public enum NewsSubType
    {
        Text,
        Image,
        TextImage,
        ImageText,
        None,
    }

    public static NewsFeedManager Instance => Instances.Of<NewsFeedManager>();

    public NewsFeedMessages newsFeedMessageData { get; } = new();

    public Dictionary<string, SKImage> MainImagesDownloaded { get; } = [];

    public Dictionary<string, SKImage> SubImagesDownloaded { get; } = [];

    public IEnumerable<string> newsIDsFromServer => newsFeedMessageData.data.Select(news => news.id);

    public int notificationCount { get; private set; }

    /// <summary>The text size that the blocks of a template item share; -1 until the first has measured it.</summary>
    public float fontSize { get; set; } = -1;

    /// <summary>The item shown in detail is a template item.</summary>
    public bool isMiscNewsType { get; set; }

    private static List<string> SeenIds => DatasManager.Instance.playerSaveJson.notificationIDSeen;

    public static NewsType GetNewsTypeitem(string text) => _Named(text, NewsType.None);

    public static NewsSubType GetNewsSubType(string text) => _Named(text, NewsSubType.None);

    public static string[] BreakTitleAndDescFromText(string text) => text.Split(tagToBreakText);

    public static bool IsSeen(string id) => SeenIds.Contains(id);

    public override void Init() => Instances.Claim(this);

    /// <summary>Takes a new answer of the server. An empty one leaves the earlier news in place.</summary>
    public void SortMessages(NewsFeedMessages? messages)
    {
        if (messages is not { data.Count: > 0 })
            return;

        newsFeedMessageData.data =
        [
            .. messages.data
                .Where(news => news.id != "" && GetNewsTypeitem(news.name) != NewsType.None)
                .OrderByDescending(news => news.activePeriod.FirstOrDefault()),
        ];
        newsFeedMessageData.data.ForEach(_RequestPictures);
        CheckNotificationCount();

        // The news come in after the header is up, so its badge is brought up to date here too.
        if (Instances.Find<UIManager>()?.Views.OfType<HeaderFooterTabView>().FirstOrDefault() is { IsShowed: true } header)
            header.CheckNotifyNewsFeed();
    }

    /// <summary>Marks an item as opened.</summary>
    public void CheckSeenIDs(string id)
    {
        if (IsSeen(id))
            return;

        SeenIds.Add(id);
        DatasManager.Instance.SavePlayerInfo();
        notificationCount = Math.Max(0, notificationCount - 1);
    }

    private static T _Named<T>(string name, T fallback) where T : struct, Enum =>
        Enum.GetValues<T>().FirstOrDefault(value => $"{value}" == name, fallback);

    private static void _Request(List<IngameMessageData.Images> images, string id, Dictionary<string, SKImage> store, EventSignal signal)
    {
        var request = MessagePictures.Request(images, id, picture =>
        {
            if (picture is not null && store.TryAdd(id, picture))
                EventManager.Instance.SendEvent(signal, id);
        });
        if (request is not null)
            DownloadManager.Instance.DownloadFileWithPriority(request);
    }

    private void _RequestPictures(NewsFeedMessageData news)
    {
        _Request(news.images, news.id, MainImagesDownloaded, EventSignal.NewsFeedMainCoverDownloaded);
        if (GetNewsTypeitem(news.name) == NewsType.Generic)
            return;

        foreach (var block in news.newsContent.Where(block => block.subImage.Count > 0))
        {
            block.id = $"{news.id}{_subImgCnt++}";
            _Request(block.subImage, block.id, SubImagesDownloaded, EventSignal.NewsFeedExpandCoverDownloaded);
        }
    }

    private void CheckNotificationCount()
    {
        foreach (var id in SeenIds.Except(newsIDsFromServer).ToList())
        {
            Log.Info($"NewsFeedManager: Found old id ************** {id} Removing");
            SeenIds.Remove(id);
            DatasManager.Instance.SavePlayerInfo();
        }

        notificationCount = newsIDsFromServer.Except(SeenIds).Count();
        Log.Info($"NewsFeedManager:Notification Count {notificationCount}");
    }
}
