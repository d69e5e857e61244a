/*
 * Shows the chosen song and its coaches, keeps the start button and the ghost switch in step with
 * the player's role, and answers the room's signals. _OnPreShow works in order: it makes the
 * selected song current, then fills in the titles, coaches and role from it. A click on start
 * leads to _PayPerPlay, and from there _backDisable and _managedSongLoadingView hold the state of
 * the launch. _OnPreShow clears both flags, and _OnPreHide reads the first to tell a launch from a
 * plain departure.
 */
namespace Pexmoor;

/// <summary>Where everyone in the room picks a coach for the chosen song, and the master starts it.</summary>
public sealed partial class LobbyView() : ControllerView(ControllerViewID.LobbyView, ViewType.Screen)
{
    /// <summary>
    /// Seconds the loading popup may wait for WebviewLoaded before it is hidden anyway.
    /// </summary>
    private const float _webviewLoadTimeout = 5;

    private readonly ControllerViewID[] _modules = [ControllerViewID.HeaderFooterTabView];
    /// <summary>
    /// The playlist is the way back until a caller sets another screen; _OnMasterChanged returns to
    /// it when this device becomes the controller.
    /// </summary>
    private ControllerViewID _previousControllerViewIDShowed = ControllerViewID.PlaylistView;
    private bool _isNeverDanceAloneToggled = true;
    private bool _webviewLoadTimedOut;

    /// <summary>The room's choice that brings the lobby up; with none, the current song stands.</summary>
    public SongSelected? songSelected { get; set; }

    /// <summary>The screen that Back returns to.</summary>
    public ControllerViewID PreviousControllerViewIDShowed
    {
        set => _previousControllerViewIDShowed = value;
    }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static GameManager Game => GameManager.Instance;

    private static ConnectionManager Link => ConnectionManager.Instance;

    public override ControllerViewID[] GetModulesToShow() => _modules;

    public override ControllerViewID[] GetModulesToHide() => _modules;

    protected override void _OnInitialize()
    {
        // The button goes dead at the click, before the delayed action runs, so that a second
        // click cannot ask for another token. A refused token, a closed popup or a change of
        // master sets it again through _HandleStartButtonInteractableState.
        _startButton.Clicked += () =>
        {
            _startButton.Interactable = false;
            PlaySound(SoundIDEnum.Snap);
        };
        UI.AddDelayedButtonClickAction(_startButton, _PayPerPlay, blockInputs: true);
        // Set silently and before Changed has a handler, so that the starting value plays no sound
        // and sends nothing to the room.
        _neverDanceAloneToggle.SetSilently(_isNeverDanceAloneToggled);
        _neverDanceAloneToggle.Changed += _ => _OnNeverDanceAloneValueChanged(playSound: true);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _WaitForBigScreen();
        _RegisterSignals();
        // Has to come before _ShowSongInfos and the ghost message, which both read CurrentSongID.
        // A selection that names the current song changes nothing here.
        if (songSelected is { } selected && selected.song != Game.CurrentSongID)
        {
            Game.SetCurrentSongID(selected.song, "");
            songSelected = null;
        }

        _ShowSongInfos();
        // When _InstantiateCoachV returns 0 the whole bar stays hidden, and the start button with
        // it, so a song without coaches on show cannot be launched from here.
        _bottomBar.Active = _InstantiateCoachV() > 0;
        _HandleMasterSlaveUI();
        // Lets this visit open the song's loading screen once; _ManageSongLoadingView sets the
        // flag and ignores later signals.
        _managedSongLoadingView = false;

        // The store's value replaces whatever the switch showed last time. The call below then
        // passes it on without a sound, as the player has not touched anything.
        _neverDanceAloneToggle.IsOn = _isNeverDanceAloneToggled = Store.ghostOn;
        _OnNeverDanceAloneValueChanged(playSound: false);

        _backDisable = false;
        UI.ShowModulesOf(this, contrViewToHide);
        if (!UI.IsFTUECoachDone())
            _ManageMultipleCoachFTUE();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _HideInstanciateCoach();
        _songTitleScrolling.StopScrolling();
        _artistNameScrolling.StopScrolling();
        UI.HideFTUEView();
        // This test must stay above the line that clears _backDisable, or a launch would deselect
        // its own song on the way out.
        if (!_backDisable && Store.IsPaired)
            Link.SendDeSelectSongObject();
        _backDisable = false;
        UI.HideModulesOf(this, contrViewToShow);

        if (contrViewToShow?.Id is ControllerViewID.PlaylistSongsScreenView or ControllerViewID.SearchView)
        {
            EventManager.Instance.SendEvent(EventSignal.SongLobbyViewBack,
                new SongClickedData(Game.CurrentCategoryID, Game.CurrentSongID) { showSongPreview = false });
        }
    }

    protected override void _OnReFocus(ControllerView popupDisplayed) => _HandleStartButtonInteractableState();

    protected override bool _OnBack(bool fromKey)
    {
        if (_backDisable)
            return false;

        if (!UI.IsFTUECoachDone())
            UI.HideFTUEView();
        // A song pack has its list reloaded before the playlist screen comes back. An unknown
        // category gives null, fails the pattern and skips the reload.
        if (_previousControllerViewIDShowed == ControllerViewID.PlaylistView
            && SongData.Instance.GetCategory(Game.CurrentCategoryID) is { isSongPack: true })
        {
            UI.View<PlaylistHomeScreenView>().ReloadData(nextPreShow: false);
        }

        UI.ShowView(_previousControllerViewIDShowed);
        return true;
    }

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        if (info.isController)
            _previousControllerViewIDShowed = ControllerViewID.PlaylistView;
        _HandleMasterSlaveUI();
        return true;
    }

    private void _WaitForBigScreen()
    {
        // Cleared first, because a timeout left over from an earlier visit would end the new wait
        // at once.
        _webviewLoadTimedOut = false;
        UI.ShowView(ControllerViewID.LoadingView);
        After(_webviewLoadTimeout, () => _webviewLoadTimedOut = true);
        // Ends at whichever comes first: a web view that loads after 2 seconds hides the popup
        // then, and one that does not load hides it after 5.
        After(Wait.Until(() => Store.WebviewLoaded || _webviewLoadTimedOut), () => UI.HideView(ControllerViewID.LoadingView));
    }

    private void _RegisterSignals()
    {
        _RegisterEvent<string>(EventSignal.SongDownloaded, _OnSongDownloaded);
        _RegisterEvent(EventSignal.UnShowLobby, UnHandleCoachView);
        _RegisterEvent<SongClickedData>(EventSignal.SongNavRest, _NavRest);
        _RegisterEvent(EventSignal.TabRested, _OnTabRested);
        // This signal and VirtualPayPerPlayPurchase both lead to the song's loading screen, the
        // second only while _launchSong is set. Whichever comes first does the work.
        _RegisterEvent(EventSignal.MapIsLoading, _ManageSongLoadingView);
        _RegisterEvent<SongStart>(EventSignal.SongStart, RoomHandOver.StartSong);
        _RegisterEvent(EventSignal.VirtualPayPerPlayPurchase, _OnLaunchTokenAnswered);
    }

    private void _ShowSongInfos()
    {
        var song = SongData.Instance.GetSong(Game.CurrentSongID);
        (_songTitle.Text, _artistTitle.Text) = (song?.name ?? "", song?.artist ?? "");
        _songTitleScrolling.StartScrolling();
        _artistNameScrolling.StartScrolling();
    }

    private void _HandleMasterSlaveUI()
    {
        if (Store.IsDeviceAsController)
        {
            UI.ShowView(ControllerViewID.AppleTVControllerView);
        }
        else
        {
            _slaveMasterRoomTxt.SetLocId(TextId.RoomMasterPicks, Store.MasterName ?? "");
            // The ghost switch is for the master alone, and only once the first-song tutorial step
            // has been saved as done.
            _neverDanceAloneObj.Active = Store.PlayerIsMaster && UI.IsFTUESongCompleteDone();
            ShowRole(Store.PlayerIsMaster);
        }

        _HandleStartButtonInteractableState();
    }

    private void _HandleStartButtonInteractableState() =>
        _startButton.Interactable = Store.PlayerIsMaster || Store.IsDeviceAsController;

    private void _OnNeverDanceAloneValueChanged(bool playSound)
    {
        // While the switch is not live, the remembered choice, the dance view and the room are all
        // left as they are.
        if (!_neverDanceAloneToggle.IsLive)
            return;

        _isNeverDanceAloneToggled = _neverDanceAloneToggle.IsOn;
        if (playSound)
            PlaySound(_isNeverDanceAloneToggled ? SoundIDEnum.Checkbox_On : SoundIDEnum.Checkbox_Off);
        UI.View<DanceView>().IsNeverDanceAloneToggled = _isNeverDanceAloneToggled;
        // The message speaks of disabling, so the value is turned round: a switch that is on sends
        // false.
        Link.SendGhostsDisable(Game.CurrentSongID, !_isNeverDanceAloneToggled);
    }

    private void UnHandleCoachView()
    {
        // The popup may still be up, from the wait at entry or from a launch, and would otherwise
        // cover the next screen.
        UI.HideView(ControllerViewID.LoadingView);
        UI.ShowView(Store.PlayerIsMaster ? _previousControllerViewIDShowed : ControllerViewID.SlaveView);
    }

    private static void _NavRest(SongClickedData song) => Game.SetCurrentSongID(song.songID, song.category);

    private static void _OnTabRested() => Link.SendDeSelectSongObject();
}
