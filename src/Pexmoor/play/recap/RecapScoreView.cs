/*
 * Runs the screen that follows a song as a chain: header, score, level and reward each get, as
 * their completion callback, the method that starts the next, and the last one brings up the
 * buttons. _OnPreShow clears the steps, keeps the avatars and XP that later steps compare with,
 * and only then refreshes from the server and starts the chain. A change of room master also
 * updates the buttons. OnFrame and OnLateFrame together decide when Escape counts as Continue.
 */
namespace Pexmoor;

/// <summary>The screen after a song: praise, score, level and reward, one after the other, and then Replay and Continue.</summary>
public sealed partial class RecapScoreView() : ControllerView(ControllerViewID.RecapScoreView, ViewType.Screen)
{
    private const FPSManager.FPSValue _FPSValue = FPSManager.FPSValue.MAX_FPS;

    /// <summary>
    /// Empty for showing and hiding alike: _OnPreShow and _OnPreHide show and hide the tab header
    /// by hand instead.
    /// </summary>
    private readonly ControllerViewID[] _modules = [];
    private int[] _previousAvatar = [];
    private XpInfo _xpBefore = new();
    private XpInfo _xpAfter = new();
    private bool _hadTheKeys;

    /// <summary>The song's result, which the dance view gives before it shows this one.</summary>
    public SongEnd songEnd { get; set; } = new();

    /// <summary>The buttons are in full view, and the Back key continues.</summary>
    public bool moduleCanBack { get; private set; }

    public int Stars => _scoreStepScript.LitStars;

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static GameManager Game => GameManager.Instance;

    private static bool IsFirstSong => !UI.IsFTUESongCompleteDone() && !UI.IsTU6Player();

    public override ControllerViewID[] GetModulesToShow() => _modules;

    public override ControllerViewID[] GetModulesToHide() => _modules;

    protected override void _OnInitialize()
    {
        _replayBtn.Clicked += () => _WithSnap(_Replay);
        _continueBtn.Clicked += () => _WithSnap(_Continue);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        Reset();
        FPSManager.Instance.SetFPSForCurrentView(_FPSValue);
        UI.ShowView(ControllerViewID.HeaderFooterTabView, contrViewToHide);
        _Subscribe();

        // Taken now, because the dancer card that is asked for next replaces them all.
        _previousAvatar = [.. Store.UnlockedAvatars];
        _xpAfter = Store.XPInfoValue;
        // Without an XP result for this song, or without earlier XP, before and after are the same
        // object, so the level step gets no difference to show.
        _xpBefore = (songEnd.xpDetails?.end is null ? null : Store.PreviousXPInfoValue) ?? _xpAfter;

        _RefreshFromServer();
        _StartSequence();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideView(ControllerViewID.HeaderFooterTabView, contrViewToShow);
        UI.View<HeaderFooterTabView>().ManageButtonsDisplay();
    }

    protected override void _OnReFocus(ControllerView popupDisplayed) => FPSManager.Instance.SetFPSForCurrentView(_FPSValue);

    protected override bool _OnBack(bool fromKey) => true;

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        _DisplayReplayContinueBtn();
        return true;
    }

    protected override void _OnPlayerKicked(bool roomClosed)
    {
        // Acts only while the dancer card editor still holds a task: the task is dropped, and the
        // first-song mark that IsFirstSong reads is saved here directly.
        if (UI.View<EditDancerCardPopupView>() is not { OnPreHideSpecialTask: not null } editor)
            return;

        editor.OnPreHideSpecialTask = null;
        UI.SaveFTUESongCompleteDone();
    }

    protected override void OnFrame()
    {
        // Latched: once the buttons have reached full opacity this stays true until Reset, even if
        // the opacity drops later.
        moduleCanBack |= _buttonsContainer.Opacity == 1;
        if (moduleCanBack && _hadTheKeys && _HasTheKeys() && Input.WentDown(Key.Escape))
            _Continue();
    }

    // Remembered from the frame before: by this view's turn, the same press may have closed a popup already.
    protected override void OnLateFrame() => _hadTheKeys = _HasTheKeys();

    private bool _HasTheKeys() => IsReady && UI.CurrentController == this && UI.IsInputsActive;

    /// <summary>
    /// Each step's Reset also drops its completion callback, so a chain left half-way by an earlier
    /// showing cannot carry on into this one.
    /// </summary>
    private void Reset()
    {
        foreach (var step in FindAll<RecapStep>())
            step.Reset();
        _buttonsAnimator.SetTrigger(ResetTrigger);
        moduleCanBack = false;
    }

    private void _StartSequence()
    {
        _headerStepScript.InitValues(() => _scoreStepScript.InitValues(_OnScoreDone, songEnd));
        PlaySound(SoundIDEnum.Multiplayer_RankWinner);
    }

    private void _OnScoreDone()
    {
        // StartStep holds the score step's animator at speed 0 while the score counts; the hold
        // ends here, after the count and any high-score effect.
        _headerStepScript.animator.Speed = _scoreStepScript.animator.Speed = 1;
        _levelStepScript.InitValues(_OnLevelDone, songEnd, _xpBefore, _xpAfter);
    }

    private void _OnLevelDone() => _rewardStepScript.InitValues(_OnRewardDone, songEnd, _previousAvatar);

    private void _OnRewardDone()
    {
        _DisplayReplayContinueBtn();
        Log.Info($"Number of Perfect move Achieved in song : {Game.perfectMoveCount}");
        Log.Info($"Number of Good move Achieved in song : {Game.goodMoveCount}");
        Log.Info($"Number of Gold move Achieved in song : {Game.goldMoveCount}");
        Log.Info($"Is 5 perfects in a row achieved : {Game.fivePerfectInARowAchieved}");
        if (!Store.IsDeviceAsController)
            AchievementsManager.Instance.ManageFirstPartyAchievementsUnlockAfterSongEnd();
    }

    private void _DisplayReplayContinueBtn()
    {
        // Show is triggered only from zero opacity, so a master change while the buttons are
        // visible just updates Replay and does not start their entrance again.
        if (_buttonsContainer.Opacity == 0)
            _buttonsAnimator.SetTrigger(ShowTrigger);
        _replayBtn.Active = Store.PlayerIsMaster && !IsFirstSong;
    }

    private void _WithSnap(Action action)
    {
        PlaySound(SoundIDEnum.Snap);
        action();
    }
}
