/*
 * Fills a grid with the avatar rewards, followed by a limited number of downloaded avatars that
 * are no reward. While the tab is open it listens to the download events: a start puts a spinner
 * on the matching tile, a finished picture reloads the tile and takes the spinner off. OnDisable
 * unregisters the picker and hides the spinner. A drag of the list is passed to the editor and
 * sent out as an event.
 */
using System.Globalization;
using SpinnerUser = Pexmoor.ControllerView.Manager.LoadingTemplateUser;

namespace Pexmoor;

/// <summary>The avatars: the player's rewards, then some of the songs' avatars that are still to be won.</summary>
public sealed class ScrollerEditDCAvatar() : EditDCGrid<AvatarDCData, AvatarItem>(RewardType.avatar)
{
    public const int MAX_SONG_AVATAR_REWARDS = 30;

    /// <summary>
    /// Kept between openings: when the rewards come back empty, the grid still shows the locked
    /// avatars worked out last.
    /// </summary>
    private List<AvatarDCData> _lockedAvatars = [];
    private Node? _loading;

    protected override IEnumerable<AvatarDCData> ListChoices() => _CalculateHowMuchElementInside();

    protected override void OnCreate()
    {
        Scroller.DragBegan += () => _ReportDrag(Editor.OnScrollBeginDrag, EventSignal.OnBeginDrag);
        Scroller.DragEnded += () => _ReportDrag(Editor.OnScrollEndDrag, EventSignal.OnEndDrag);
    }

    protected override void OnEnable()
    {
        EventManager.Instance.RegisterEvent(this, EventSignal.DownloadContentStart, _OnDownloadStart);
        EventManager.Instance.RegisterEvent(this, EventSignal.AvatarDownloadSort, _ =>
        {
            // Data holds the same records that the tiles show, so the sort values are set on
            // those.
            DownloadManager.Instance.DownloadAvatarsSetSortValues(Data);
            _HideSpinner();
        });
        EventManager.Instance.RegisterEvent(this, EventSignal.AvatarDownloaded, payload =>
        {
            foreach (var item in _ItemsOf(payload as string))
            {
                item.LoadPicture();
                // One spinner is tracked, so it goes only when the picture of the tile that
                // carries it has arrived.
                if (_loading?.Parent == item)
                    _HideSpinner();
            }
        });
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // Looks the manager up instead of using Instance, so that nothing happens here when none
        // is found.
        Instances.Find<EventManager>()?.UnregisterEvent(this);
        _loading?.Active = false;
    }

    private static void _ReportDrag(Action tellEditor, EventSignal signal)
    {
        tellEditor();
        EventManager.Instance.SendEvent(signal);
    }

    private static IEnumerable<int> _DownloadedIds()
    {
        foreach (var save in DatasManager.Instance.avatarSaveContainer.avatarSave)
        {
            if (int.TryParse(save.IDAvatar, CultureInfo.InvariantCulture, out var id))
                yield return id;
        }
    }

    private List<AvatarDCData> _CalculateHowMuchElementInside()
    {
        var rewards = NumberedRewards.Select(it => new AvatarDCData(it.Id, it.Reward)).ToList();

        // Without the server's list nobody can tell which avatars are locked. A reward has its tile already, locked or
        // not, and each face shows once.
        if (Rewards.Count > 0)
        {
            var shown = rewards.Select(avatar => avatar.ID).ToHashSet();
            // HashSet.Add is true only for an ID not yet in the set, so it drops rewards and
            // repeats in one go. With rewards 3 and 5 and downloads 5, 8, 8 and 9, it leaves 8 and
            // 9. The limit applies after this filter, so dropped IDs do not use it up.
            var locked = _DownloadedIds().Where(shown.Add).Take(MAX_SONG_AVATAR_REWARDS);
            _lockedAvatars = [.. locked.Select(id => new AvatarDCData(id))];
        }

        return [.. rewards, .. _lockedAvatars];
    }

    /// <summary>
    /// Only live tiles count, since a tile that was never shown has no record and reading its Data
    /// would throw.
    /// </summary>
    private List<AvatarItem> _ItemsOf(string? id) =>
        Scroller.FindAll<AvatarItem>().FindAll(item => item.IsLive && item.Data.DownloadId == id);

    private void _OnDownloadStart(object? payload)
    {
        // The list pattern takes the first matching tile and fails on an empty list, so a download
        // without a visible tile starts no spinner.
        if (payload is DownloadFileData file && _ItemsOf(file.id) is [var item, ..])
            _loading = UIManager.Instance.ActiveLoadingTemplate(SpinnerUser.AvatarItem, item);
    }

    private void _HideSpinner()
    {
        if (_loading is not null)
            UIManager.Instance.DesactiveLoadingTemplate(SpinnerUser.AvatarItem);
        _loading = null;
    }
}

/// <summary>One avatar's tile.</summary>
public sealed class AvatarItem : EditDCItem<AvatarDCData>
{
    private readonly Picture _avatarImage = Kit.Picture().Spaced(Theme.SmallGap).With(static avatar => avatar.Radius = Round);

    public AvatarItem() => BuildTile(_avatarImage);

    public int IDAvatar => Data.ID;

    public override bool IsSelected => Store.AvatarID == IDAvatar;

    public override void WriteToStore() => Store.AvatarID = IDAvatar;

    public void LoadPicture() => _avatarImage.ShowAvatar(IDAvatar);

    protected override void ShowContent() => LoadPicture();
}
