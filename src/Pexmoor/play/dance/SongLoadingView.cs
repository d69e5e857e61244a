namespace Pexmoor;

/// <summary>The screen between a song's launch and its start, while the big screen loads it.</summary>
public sealed partial class SongLoadingView() : ControllerView(ControllerViewID.SongLoadingView, ViewType.Screen)
{
    private const string PromiseId = "loadSong";
    private const float DefaultTimeout = 60;

    /// <summary>The longest wait that the room may ask for; a big screen that loads for longer has failed.</summary>
    private const float LongestTimeout = 600;

    private Promise _loadSong = new();

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _RegisterEvent<SongStart>(EventSignal.SongStart, _SongStart);
        var timeout = Store.SongLoadTimeout is > 0 and <= LongestTimeout ? Store.SongLoadTimeout : DefaultTimeout;
        Log.Info($"SongLoadingView: Timeout set to {timeout}");
        _loadSong = AppCoreManager.Instance.CreatePromise(timeout, PromiseId);
        _loadSong.Fail(_NetworkErrorPopup);
    }

    /// <summary>Takes a start that came before this view was listening.</summary>
    protected override IEnumerable<Wait> _OnIdle()
    {
        yield return Wait.EndOfFrame;
        var songId = GameManager.Instance.CurrentSongID;
        if (Store.SongStartValue is not { } early || early.songName != songId)
            yield break;

        Log.Info($"SongLoadingView:Inside edge case songStart value:{early.songName}");
        Log.Info($"SongLoadingView:Inside edge case CurrentSongID value:{songId}");
        _SongStart(early);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => AppCoreManager.Instance.RemovePromiseTimeout(_loadSong);

    protected override bool _OnBack(bool fromKey) => true;

    private static void _NetworkErrorPopup()
    {
        var popup = UI.View<MetaPopup>();
        popup.SetErrorPopup(LocalizationManager.Instance.GetLocalizedString(TextId.SlowConnection), GiveUp);

        // Back must lead away too: this view swallows it, and has no deadline left.
        popup.ShowQuitButton(false, GiveUp);
        UI.ShowView(ControllerViewID.MetaPopup);

        static void GiveUp()
        {
            UI.HideView(ControllerViewID.MetaPopup);
            UI.ShowView(ControllerViewID.PlaylistView);
        }
    }

    // A song that cannot be danced leaves the wait as it was, with its deadline.
    private void _SongStart(SongStart songStart)
    {
        if (!_loadSong.IsPending || !SongHandOver.CanStart(songStart))
            return;

        AppCoreManager.Instance.ResolvePromise(_loadSong, PromiseId, () =>
        {
            Store.SongStartValue = null;
            SongHandOver.Start(songStart);
        });
    }
}
