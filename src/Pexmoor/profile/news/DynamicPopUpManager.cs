namespace Pexmoor;

/// <summary>Fetches the pictures of the server's start-up messages, heaviest first, and shows the messages one at a time.</summary>
public sealed class DynamicPopUpManager : Manager
{
    private const float ShowDelay = 0.5f;

    /// <summary>The messages whose picture has arrived, in that order.</summary>
    private readonly List<IngameMessageData> _toBeShown = [];
    private IngameMessages? _ingameMessages;
    private int _showedMessages;

    /// <summary>The place of the next message to fetch a picture for. A later answer goes on from here.</summary>
    private int _downloadedImages;
    private bool _isDownloading;

    public static DynamicPopUpManager Instance => Instances.Of<DynamicPopUpManager>();

    public Dictionary<string, SKImage> imagesDownloaded { get; } = [];

    private static List<string> SeenIds => DatasManager.Instance.playerSaveJson.displayedStartupMessageID;

    public override void Init() => Instances.Claim(this);

    public void SortMessages(IngameMessages? messages)
    {
        (_ingameMessages, _showedMessages) = (messages, 0);
        if (messages is not { data.Count: > 0 })
            return;

        _toBeShown.Clear();
        messages.data = [.. messages.data.OrderByDescending(message => message.weight)];
        _DownloadImages();
    }

    /// <summary>Sends the next message on its way and answers true, or signals that there is none. Silent before any answer.</summary>
    public bool CheckDynPopupToDisplay()
    {
        if (_ingameMessages is null)
            return false;

        if (_TakeNextMessage() is not { } message || !_IsMessageAvailable(message))
        {
            EventManager.Instance.SendEvent(EventSignal.NoMoreDynamicPPAvailable);
            return false;
        }

        var views = UIManager.Instance;
        views.View<DynamicPopUp>().Data = message;
        views.DelayTimeCall(ShowDelay, () => views.ShowView(ControllerViewID.DynamicPopup), blockInput: true);
        return true;
    }

    public void SaveViewedDynPopup(string id)
    {
        if (SeenIds.Contains(id))
            return;

        SeenIds.Add(id);
        DatasManager.Instance.SavePlayerInfo();
    }

    private static bool _IsMessageAvailable(IngameMessageData message) => message.forced || !SeenIds.Contains(message.id);

    private IngameMessageData? _TakeNextMessage() =>
        _showedMessages < Math.Min(_ingameMessages!.data.Count, _toBeShown.Count) && imagesDownloaded.ContainsKey(_toBeShown[_showedMessages].id)
            ? _toBeShown[_showedMessages++]
            : null;

    // One at a time. A message whose picture is missing or fails is passed over, so that it cannot hold up the rest.
    private void _DownloadImages()
    {
        while (!_isDownloading && _ingameMessages?.data.ElementAtOrDefault(_downloadedImages) is { } message)
        {
            _downloadedImages++;
            if (!_IsMessageAvailable(message) || MessagePictures.Request(message.images, "", picture => _OnPicture(message, picture)) is not { } request)
                continue;

            _isDownloading = true;
            DownloadManager.Instance.Download(request);
        }
    }

    private void _OnPicture(IngameMessageData message, SKImage? picture)
    {
        _isDownloading = false;
        if (picture is not null && imagesDownloaded.TryAdd(message.id, picture))
            _toBeShown.Add(message);
        _DownloadImages();
    }
}
