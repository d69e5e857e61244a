/*
 * Keeps the pending requests by id and picks the next one by priority, lowest first. Each request
 * in _filesById is also either in _files, from which it can be picked, or in _heldBack until its
 * due time. SortAndDo takes the head at once, or resets the priorities, signals the screen on view
 * and leaves the pick to CheckIfSortDoneAndDownload, which must then be called in later frames
 * until it picks. In between, the views answer through SetRowSortValues and SetSortValues.
 */
namespace Pexmoor;

/// <summary>The downloads that can wait, ordered so that what the player is looking at arrives first.</summary>
public sealed class PriorityDownloadList
{
    /// <summary>
    /// After a signal in frame 10, the pick comes in frame 12 at the earliest.
    /// </summary>
    private const int FramesForAnswers = 2;
    /// <summary>
    /// Slots and steps count up from zero, so negative values stay ahead of what the views rank.
    /// </summary>
    private const int SelectedSongPriority = -2;
    private const int SelectedBigCoverPriority = -1;
    private const int FeaturedCoverPriority = 1000;

    // The leading items of every row come before the remaining items of any row.
    private const int LeadingItems = 5;
    private const int LeadingRowStep = 1000;
    private const int TrailingRowStep = 100000;

    private static readonly (ControllerViewID Page, EventSignal Signal)[] s_rankingPages =
    [
        (ControllerViewID.PlaylistView, EventSignal.CategoryDownloadSort),
        (ControllerViewID.PlaylistSongsScreenView, EventSignal.SongDownloadSort),
        (ControllerViewID.EditDancerCardPopup, EventSignal.AvatarDownloadSort),
        (ControllerViewID.NewsFeedMainView, EventSignal.NewsFeedDownloadSort),
        (ControllerViewID.NewsFeedExpandView, EventSignal.NewsFeedDownloadSort),
        (ControllerViewID.RecapScoreView, EventSignal.AvatarDownloadSort),
    ];

    private static readonly ControllerViewID[] s_viewsWithAvatars =
        [ControllerViewID.HeaderFooterTabView, ControllerViewID.SpecialRewardPopup, ControllerViewID.InGameAchievement];

    private readonly Dictionary<string, DownloadFileData> _filesById = [];
    private readonly Queue<(DownloadFileData Request, float Due)> _heldBack = [];
    private List<DownloadFileData> _files = [];
    private Action<DownloadFileData>? _doAfterSort;
    private int _eventFrame;

    /// <summary>The pending requests, those that are held back included.</summary>
    public int Count => _filesById.Count;

    /// <summary>
    /// False while all pending requests are held back, although Count is then above zero.
    /// </summary>
    public bool CanPick => _files.Count > 0;

    public bool IsFileDownloaded(string id) => !_filesById.ContainsKey(id);

    public void Add(DownloadFileData request)
    {
        // The first request of an id wins; a later one is dropped together with its callback.
        if (_filesById.TryAdd(request.id, request))
            _files.Add(request);
    }

    /// <summary>The request is pending from now on, but cannot be picked before <paramref name="due"/>.</summary>
    public void HoldBack(DownloadFileData request, float due)
    {
        if (_filesById.TryAdd(request.id, request))
            _heldBack.Enqueue((request, due));
    }

    public void ReleaseDue(float now)
    {
        // Stops at the first request that is not due, so due times must be queued in rising order,
        // as they are when each is the current time plus one fixed delay.
        while (_heldBack.TryPeek(out var next) && next.Due <= now)
            _files.Add(_heldBack.Dequeue().Request);
    }

    /// <summary>Takes the head out of the list.</summary>
    public DownloadFileData Peek()
    {
        // The list must not be empty. The id is free again from here on, so the owner can ask for
        // the same file once more in its completion handler.
        var head = _files[0];
        _files.RemoveAt(0);
        _filesById.Remove(head.id);
        return head;
    }

    /// <summary>Picks the next request: at once, or after the screen on view has had time to rank what it shows.</summary>
    public void SortAndDo(Action<DownloadFileData> pick)
    {
        if (SortSignalOfScreen() is not { } signal)
        {
            // Nothing is reordered here: the head is whatever the last sort or the order of adding
            // left in front.
            pick(Peek());
            return;
        }

        _doAfterSort = pick;
        // Must come before the views answer, because Lower only brings a value down: a low value
        // from an earlier round would otherwise keep its place.
        ResetPriorities();
        EventManager.Instance.SendEvent(signal);
        _eventFrame = Clock.Frame;
    }

    public void CheckIfSortDoneAndDownload()
    {
        if (_doAfterSort is not { } pick || Clock.Frame < _eventFrame + FramesForAnswers)
            return;

        if (GameManager.Instance.CurrentSongID is { Length: > 0 } selected)
        {
            Set(selected, SelectedSongPriority);
            Set(SongData.Instance.GetBigCoverID(selected), SelectedBigCoverPriority);
        }

        SortWithTutorialFirst();
        // Cleared before the pick, so that the calls in the next frames return early while the
        // file is in flight.
        _doAfterSort = null;
        pick(Peek());
    }

    /// <summary>Orders the songs as the playlists list them, and the big covers likewise behind them.</summary>
    public void BasicSongSort()
    {
        ResetPriorities();
        var playlists = SongData.Instance.SortedSongCategories?.data ?? [];
        // With three playlists, the last of 20 songs, the big covers start at 20 + 2 * 100000 =
        // 200020.
        var bigCoverStart = playlists is [.., var last] ? SlotValue(playlists.Count - 1, last.songs.Count) : 0;
        foreach (var (row, playlist) in playlists.Index())
        {
            foreach (var (index, songId) in playlist.songs.Index())
            {
                // A song in several playlists keeps the lowest of its slots.
                Lower(songId, SlotValue(row, index));
                Lower(SongData.Instance.GetBigCoverID(songId), bigCoverStart + SlotValue(row, index));
            }
        }

        SortWithTutorialFirst();
    }

    /// <summary>Ranks a row of a grid whose items from <paramref name="indexStart"/> to the end index are in sight.</summary>
    public void SetRowSortValues(int rowIndex, IEnumerable<IDownloadItem> items, int indexStart, int indexEnd)
    {
        foreach (var (index, item) in items.Index())
        {
            var id = item.DownloadId;
            if (item.ShowsBanner)
            {
                // The item's own id ranks at 1000 or better, while the slot goes to the id that
                // GetCatCoverID gives.
                Lower(id, FeaturedCoverPriority);
                id = SongData.Instance.GetCatCoverID(id);
            }

            Lower(id, SlotValue(rowIndex, index, isLeading: index >= indexStart && index <= indexEnd));
        }
    }

    /// <summary>Ranks the ids in their order, <paramref name="step"/> apart and starting at zero.</summary>
    public void SetSortValues(IEnumerable<string?> ids, int step)
    {
        foreach (var (index, id) in ids.Index())
            Set(id, index * step);
    }

    public void LogFiles()
    {
        foreach (var (index, request) in _files.Concat(_heldBack.Select(held => held.Request)).Index())
            Log.Warning($"DownloadManager: priority list, file {index} path {request.targetPath}");
    }

    private static EventSignal? SortSignalOfScreen()
    {
        if (Instances.Find<UIManager>() is not { } views)
            return null;

        foreach (var (page, signal) in s_rankingPages)
        {
            if (views.CurrentPage == page && views.GetController(page) is { IsReady: true })
                return signal;
        }

        var showsAvatars = s_viewsWithAvatars.Where(views.IsControllerExist)
            .Any(id => views.GetController(id) is { IsShowed: true });
        return showsAvatars ? EventSignal.AvatarDownloadSort : null;
    }

    private static int SlotValue(int row, int index) => SlotValue(row, index, isLeading: index < LeadingItems);

    /// <summary>
    /// Item 3 of row 2 gets 2003 when leading and 200003 when not; in row 0 it gets 3 either way.
    /// Leading items stay below the trailing ones of row 1 only while there are at most 100 rows.
    /// </summary>
    private static int SlotValue(int row, int index, bool isLeading) =>
        index + row * (isLeading ? LeadingRowStep : TrailingRowStep);

    /// <summary>
    /// These values lie at the top of the range, far behind the slots of a view. Among unranked
    /// requests the playlist and pack pictures come first, then songs, avatars and flags, and the
    /// rest, big covers included, last.
    /// </summary>
    private static int BasePriority(ContentType type) => int.MaxValue - type switch
    {
        ContentType.CatCover or ContentType.CatBanner or ContentType.PreviewCover or ContentType.SongPackCard
            or ContentType.SongPackFeaturedCard or ContentType.SongPackComboCard or ContentType.SongPackInfoPopupCard => 200,
        ContentType.Song => 100,
        ContentType.Avatar => 50,
        ContentType.Flag => 25,
        _ => 0,
    };

    private void ResetPriorities() => _files.ForEach(request => request.priority = BasePriority(request.contentType));

    private void SortWithTutorialFirst()
    {
        // Set overwrites what was ranked before: the third tutorial song gets 2, even when it is
        // the selected song.
        if (!SongData.IsTutorialPlaylistDone)
            SetSortValues(SongData.Instance.GetCategory(AppCoreDatas.Instance.FTUE_CATEGORY_ID)?.songs ?? [], step: 1);
        // OrderBy is stable, so requests of equal priority keep their order.
        _files = [.. _files.OrderBy(request => request.priority)];
    }

    /// <summary>
    /// Also finds requests that are held back; null when the id is null or not pending, which makes
    /// Set and Lower do nothing.
    /// </summary>
    private DownloadFileData? Find(string? id) => id is null ? null : _filesById.GetValueOrDefault(id);

    private void Set(string? id, int priority) => Find(id)?.priority = priority;

    private void Lower(string? id, int priority)
    {
        if (Find(id) is { } request)
            request.priority = Math.Min(request.priority, priority);
    }
}
