namespace Pexmoor;

/// <summary>The screen in the dancer's hand: the coach, the score bar with its stars, and a burst for each gold move.</summary>
public sealed partial class DanceView() : ControllerView(ControllerViewID.DanceView, ViewType.Screen)
{
    private const float _delayStarsSound = 1;
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MIN_FPS;

    private static readonly SoundIDEnum[] s_starSounds =
        [SoundIDEnum.Star01, SoundIDEnum.Star02, SoundIDEnum.Star03, SoundIDEnum.Star04, SoundIDEnum.Star05];

    private readonly ControllerViewID[] _modules = [ControllerViewID.HeaderFooterTabView];
    private RacelineStar[] _racelineStars = [];
    private int _nrLitStars;
    private SongEnd? _OnSongEndTracking;

    /// <summary>The lobby's choice: whether ghost dancers fill the room.</summary>
    public bool IsNeverDanceAloneToggled { get; set; } = true;

    /// <summary>The score on show, which is one move behind.</summary>
    public int totalScore { get; private set; }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Tells the room that every gold move of the song was won.</summary>
    public static void MaxGoldmove() => ConnectionManager.Instance.SendNotifyData("allGoldMoves");

    public override ControllerViewID[] GetModulesToShow() => _modules;

    public override ControllerViewID[] GetModulesToHide() => _modules;

    public void PlayGoldMoveEffect()
    {
        _goldMoveBurst.Show();
        PlaySound(SoundIDEnum.GoldMoveExplo);
    }

    public void UpdateScoreInfos()
    {
        UpdateProgression();
        var stars = GameRule.GetStarByScore(totalScore);
        if (stars > 0 && stars == _nrLitStars)
            return;

        _nrLitStars = stars;
        UpdateStars();
        if (stars > 0)
            UI.DelayTimeCall(_delayStarsSound, _PlayStarSound);
    }

    public void UpdateProgression() => _sliderScore.Value = (float)totalScore / GameManager.MAX_SCORE;

    public void UpdateStars()
    {
        foreach (var (index, star) in _racelineStars.Index())
            star.UpdateStar(totalScore >= GameRule.GetScoreByStar(index + 1));
    }

    public void StarAnimTrigger(bool isMegaStar)
    {
        foreach (var star in _racelineStars)
        {
            star.UpdateStarAnim(isMegaStar);
            PlaySound(SoundIDEnum.GoldMoveExplo);
        }
    }

    /// <summary>Reports the finished song and hands its result to the recap.</summary>
    public void SongEnd()
    {
        if (!UI.IsFTUESongCompleteDone())
            KvornManager.Instance.SendFTUEOnBoardingStep(KvornManager.FTUEOnBoardingStepType.FirstMap, nameof(DanceView));
        KvornManager.Instance.SendLevelStop(_OnSongEndTracking, KvornManager.LevelStopReason.MapFinished);
        UI.View<RecapScoreView>().songEnd = _OnSongEndTracking ?? new();
        UI.ShowView(ControllerViewID.RecapScoreView);
        _UnlockDanceMasterAchievement();
        _TrackUniqueSongsPlayed();
    }

    protected override void _OnInitialize() =>
        _racelineStars = [.. Enumerable.Reverse(_starsContainer.FindAll<RacelineStar>()).Take(GameRule.GetMaxStar())];

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        Store.SongStartValue = null;
        _Subscribe();
        UI.ShowModulesOf(this, contrViewToHide);

        totalScore = 0;
        Game.lastMapPlayed = Game.CurrentSongID;
        _ShowCoach();
        _flagCont.Active = !string.IsNullOrEmpty(Store.FlagID);
        _levelCont.Active = Store.PlayerLevel > 0;
        _ApplyColor(UI.ConvertArrayToColor());
        _goldMoveBurst.Active = false;

        KvornManager.Instance.SendLevelStart();
        _BeginDance();
        UI.View<HeaderFooterTabView>().CheckMaintenance = true;
        PlaySound(SoundIDEnum.ContinueDance);
        PlaySound(SoundIDEnum.Vibrate);
    }

    protected override void _OnReFocus(ControllerView popupDisplayed) => FPSManager.Instance.SetFPSForCurrentView(_FPSValue);

    protected override IEnumerable<Wait> _OnAnimateOut(Action onComplete)
    {
        onComplete();
        yield break;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideModulesOf(this, contrViewToShow);
        Game.StopPlay();
    }

    protected override void _ReleaseResources() => _coachImage.Unload(null);

    protected override bool _OnBack(bool fromKey) => false;

    protected override void _OnPlayerKicked(bool roomClosed)
    {
        _IsFTUEStepCompleted();
        KvornManager.Instance.SendLevelStop(
            null, roomClosed ? KvornManager.LevelStopReason.RoomClosed : KvornManager.LevelStopReason.PlayerKicked);
    }

    /// <summary>
    /// A first song that ends early still leads to the dancer card, and from there on as <paramref name="then"/> says.
    /// True when it does so now.
    /// </summary>
    private static bool _IsFTUEStepCompleted(Action? then = null)
    {
        if (UI.IsFTUESongCompleteDone())
            return false;

        UI.View<EditDancerCardPopupView>().OnPreHideSpecialTask = () =>
        {
            UI.SaveFTUESongCompleteDone();
            then?.Invoke();
        };
        UI.ShowView(ControllerViewID.DancerCardPopup);
        return true;
    }

    // With no dance left under the card, the way on after it is the one an aborted song takes.
    private static void _OnSongAborted()
    {
        KvornManager.Instance.SendLevelStop(null, KvornManager.LevelStopReason.PlayerQuitSong);
        if (!_IsFTUEStepCompleted(UI.ShowSongSelectedScreen))
            UI.ShowSongSelectedScreen();
    }

    private void _Subscribe()
    {
        _RegisterEvent<SKColor>(EventSignal.RacetrackColorUpdated, _ApplyColor);
        _RegisterEvent<SimpleObject<int>>(EventSignal.ScoreCalculated, rating => _HandleAchievementCalculation(rating.val));
        _RegisterEvent(EventSignal.ScoreChanged, _OnScoreChanged);
        _RegisterEvent<SongStart>(EventSignal.SongStart, _OnSongStart);
        _RegisterEvent<SongEnd>(EventSignal.SongEnd, _OnSongEnd);
        _RegisterEvent(EventSignal.SongAborted, _OnSongAborted);
        _RegisterEvent<bool>(EventSignal.playerFeedBack, StarAnimTrigger);
        _RegisterEvent<PlayerJoined>(EventSignal.PlayerJoined, _OnPlayerJoined);
    }

    private void _ShowCoach() => _coachImage.Load(
        ResourceManager.globalGroupId, SongData.Instance.GetSongCoachImageFileName(Game.CurrentSongID, Game.coachIndex));

    private void _BeginDance()
    {
        // A song whose moves do not read is not shown as if it were being scored.
        _cannotScore.Active = Game.CannotScore;
        _starsContainer.Active = _sliderScore.Active = !Game.CannotScore;
        UpdateScoreInfos();
        GoogleFitBridge.SetStartDate();
    }

    private void _PlayStarSound()
    {
        if (_nrLitStars > 0)
            PlaySound(s_starSounds[_nrLitStars - 1]);
    }

    private void _OnScoreChanged()
    {
        totalScore = Game.finalScore;
        UpdateScoreInfos();
    }

    private void _OnSongStart(SongStart songStart)
    {
        // Left in the store, the loading view would start the next song from it.
        Store.SongStartValue = null;

        // A song that this phone cannot dance leaves the one under way as it is.
        if (!SongHandOver.Start(songStart))
            return;

        totalScore = 0;
        if (Store.IsDeviceAsController)
            return;

        _ShowCoach();
        _BeginDance();
    }

    private void _OnSongEnd(SongEnd result)
    {
        _OnSongEndTracking = result;
        SongEnd();
    }

    private void _OnPlayerJoined(PlayerJoined room)
    {
        Log.Info($"DanceView: song in progress {room.inProgress}");
        if (UI.IsFTUESongCompleteDone())
        {
            Log.Info("************************* Sending ghost data");
            if (Store.PlayerIsMaster)
                ConnectionManager.Instance.SendGhostsDisable(Game.CurrentSongID, !IsNeverDanceAloneToggled);
        }

        if (room.inProgress || !IsShowed)
            return;

        WSManager.Instance.SendDancerCardObject();
        UI.ShowView(ControllerViewID.PlaylistView);
    }
}
