/*
 * Shows whether the boot is still loading and leaves the title screen once it is done.
 * DataDownloadingStart turns the loading animation on; DataDownloadingDone sets ContentLoaded and,
 * unless this is a first launch, turns it off and calls _MoveOn. HomeEnter brings the animation in
 * line with ContentLoaded and moves on at once when the content is already there. _MoveOn opens
 * the playlist, or waits while the title screen must stay.
 */
namespace Pexmoor;

/// <summary>The foot of the title screen: the loading feedback, the version and the player's public id.</summary>
public sealed partial class HomeLoading : Node
{
    private const string LoadingParameter = "Loading";
    private const float _tweenDurationBase100 = 0.2f;

    private bool _canTween = true;
    /// <summary>
    /// True while a wait in _MoveOn is pending, so that a second call does not start another.
    /// </summary>
    private bool _waitsToMoveOn;

    /// <summary>The boot chain and the steps after it have completed.</summary>
    public bool ContentLoaded { get; private set; }

    public bool IsLoading => _loadingAnimator.GetBool(LoadingParameter);

    private static UIManager UI => UIManager.Instance;

    public void HideLoadingFeedback()
    {
        _loadingAnimator.SetBool(LoadingParameter, false);
        Log.Info("HideLoadingFeedback Hide loading feedback.");
    }

    /// <summary>
    /// A wait begun by _MoveOn is not cancelled, but if it ends before loading is done again it
    /// finds ContentLoaded false and goes no further.
    /// </summary>
    public void Reset() => (ContentLoaded, _canTween) = (false, true);

    public void SetLoadingText() => _loadingText.SetLocId(TextId.Loading);

    public void SetVersionAndDCIDText()
    {
        _versionText.SetText($"v{App.Settings.AppVersion}");
        // Without an id the text stays as it was.
        if (AppCoreDatas.Instance.PublicID is { Length: > 0 } id)
            _dcidText.SetText($"DCID : {id}");
    }

    /// <summary>Holds the loading animation for as long as counting up the songs would take.</summary>
    public void TweenSongCount()
    {
        if (!_canTween)
            return;

        var count = SongData.Instance.SortedSongInfo.Count;
        _loadingAnimator.Speed = 0;
        Log.Info($"HomeLoading: TweenSongCount song count: {count}");
        _canTween = false;
        // The delay is 0.2 for each 100 songs: 350 songs give 0.2 * 350 / 100 = 0.7. The float
        // comes first, so nothing is lost to integer division.
        UI.DelayTimeCall(_tweenDurationBase100 * count / 100, () => _loadingAnimator.Speed = 1);
    }

    protected override void OnStart()
    {
        var signals = EventManager.Instance;
        signals.RegisterEvent(this, EventSignal.DataDownloadingDone, _OnLoadingDone);
        signals.RegisterEvent(this, EventSignal.DataDownloadingStart, _OnLoadingStart);
        signals.RegisterEvent(this, EventSignal.HomeEnter, _OnHomeEnter);
        signals.RegisterEvent(this, EventSignal.PlayerInfoChanged, _OnPlayerInfoChanged);
    }

    private void _OnLoadingStart(object? payload)
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.Jingle_TitleScreen, 1f);
        _loadingAnimator.SetBool(LoadingParameter, true);
    }

    private void _OnLoadingDone(object? firstLaunch)
    {
        ContentLoaded = true;
        KvornManager.Instance.SendPlayerDancerCard(KvornManager.PlayerDCAction.AfterHello);
        // On a first launch HomeView has already chosen the screen, so neither the animation nor
        // the screen is touched here.
        if (firstLaunch is true)
            return;

        _loadingAnimator.SetBool(LoadingParameter, false);
        _MoveOn();
    }

    private void _OnHomeEnter(object? payload)
    {
        _OnPlayerInfoChanged(payload);
        _loadingAnimator.SetBool(LoadingParameter, !ContentLoaded);
        if (ContentLoaded)
            _MoveOn();
    }

    private void _OnPlayerInfoChanged(object? payload)
    {
        SetLoadingText();
        SetVersionAndDCIDText();
    }

    // A popup that the title screen holds would be swept away by the next screen, so the move waits until it has gone.
    private void _MoveOn()
    {
        if (UI.CurrentScreen is not HomeView home)
            return;

        if (!home.MustStay)
        {
            UI.ShowView(ControllerViewID.PlaylistView);
        }
        else if (!_waitsToMoveOn)
        {
            _waitsToMoveOn = true;
            UI.WaitWhile(() => home.MustStay, () =>
            {
                // Cleared before the retry, which may have to wait again if another popup has come
                // up. ContentLoaded is read afresh, as Reset may have run meanwhile.
                _waitsToMoveOn = false;
                if (ContentLoaded)
                    _MoveOn();
            });
        }
    }
}
