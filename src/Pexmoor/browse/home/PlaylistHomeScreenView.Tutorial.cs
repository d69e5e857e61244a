/*
 * Runs the two tutorial steps of the home screen: a locked choice of one playlist, then a
 * congratulations popup whose action completes the tutorial. _ManageFTUE is the way in, from
 * _OnPreShow and from _OnReFocus. It frees the scroll, tries the steps in order and keeps the
 * answer in _IsOneFTUEActivated, which _HandleDisplayStateUI reads.
 */
namespace Pexmoor;

// The first and the last step of a new player's tutorial: choosing its playlist, and the congratulations.
public sealed partial class PlaylistHomeScreenView
{
    private const int ScrollLockFrames = 3;

    /// <summary>
    /// Null until the limited step has run; it is the category that JumpToCurrentFTUCategory
    /// scrolls to.
    /// </summary>
    private string? _lockCatId;
    private bool _IsOneFTUEActivated;

    /// <summary>
    /// The removal runs even when the flag is already set, and an earlier request to rebuild is
    /// kept.
    /// </summary>
    public void RemoveFTUECat() => _reloadData |= SongData.Instance.RemoveFTUECategory();

    public void JumpToCurrentFTUCategory(Action<int> onComplete) => _scrollerGridContainer.JumpToCategory(_lockCatId, onComplete);

    public Node? GetRowRectTransform(string catId) => _scrollerGridContainer.GetRowRectTransform(catId);

    private static void _ReportStep(KvornManager.FTUEOnBoardingStepType step) =>
        KvornManager.Instance.SendFTUEOnBoardingStep(step, nameof(ControllerViewID.PlaylistView));

    /// <summary>True when a tutorial step has started.</summary>
    private bool _ManageFTUE()
    {
        // Unlocking first keeps a lock from an earlier pass from outlasting its step; the limited
        // step locks again if it is still due.
        _UnlockScroll();
        return _IsOneFTUEActivated = _ManageCheckAllFTUE();
    }

    /// <summary>
    /// _Take stands first, so the request to skip is used up by this pass even when the player is
    /// not master.
    /// </summary>
    private bool _ManageCheckAllFTUE() => !_Take(PlaylistState.NoFTUEThisTime)
        && Store.PlayerIsMaster
        && (_ManageFTUEPlaylistLimited() || _ManageFTUEPlaylistViewUnlock());

    private bool _ManageFTUEPlaylistLimited()
    {
        if (UI.IsFTUEPlaylistLimitedDone())
            return false;

        UI.ManageLockFTUEScreen(FTUEID.PlaylistLimited, true);
        _DesactiveScrollBehavior();
        _AddPlaylistState(PlaylistState.LockScroll);
        _lockCatId = Store.FTUE_CATEGORY_ID;
        _instructions.HandToMask(this);
        // The assignment also gives the method's true answer, and the flag then holds back the
        // unlock step.
        return UI.FtuePlaylistLimitedStarted = true;
    }

    private bool _ManageFTUEPlaylistViewUnlock()
    {
        if (UI.IsFTUEPlaylistUnlockDone() || UI.FtuePlaylistLimitedStarted)
            return false;

        var (popup, texts) = (UI.View<MetaPopup>(), LocalizationManager.Instance);
        popup.SetOneButtonPopup(
            texts.GetLocalizedString(TextId.CongratulationsBody),
            _CompleteTutorial,
            texts.GetLocalizedString(TextId.CongratulationsTitle),
            MetaPopup.MetaPopUpSkin.RewardCoverflowUnlocked);
        UI.ShowView(ControllerViewID.MetaPopup);

        _ReportStep(KvornManager.FTUEOnBoardingStepType.CongratulationsPopupShown);
        AttributionManager.Instance.SendAFTutorialCompletion();
        PlaySound(SoundIDEnum.Crowds);
        return true;
    }

    private void _CompleteTutorial()
    {
        PlaySound(SoundIDEnum.Snap);
        _UnlockScroll();
        _ReportStep(KvornManager.FTUEOnBoardingStepType.FTUECompleted);
        UI.SaveFTUEMultipleViews(() =>
        {
            UI.SaveFTUEPlaylistUnlockDone();
            UI.SaveFTUEPlaylistSongsUnlockDone();
            UI.SaveFTUESongCompleteDone();
            if (!UI.IsFTUECoachDone())
                UI.SetFTUECustomStateMultipleViews(FTUECustomState.CoachUnLock, true);
        });
        // Hidden after the saves are handed over, because a refocus runs _ManageFTUE, which would
        // show the congratulations again while the unlock step is not marked done.
        UI.HideView(ControllerViewID.MetaPopup);
    }

    /// <summary>
    /// The lock takes hold a few frames after the step starts, although the LockScroll state is set
    /// at once.
    /// </summary>
    private void _DesactiveScrollBehavior() =>
        UI.DelayFrameCall(() => _scrollerGridContainer.ActiveScrollBehavior(false), ScrollLockFrames);

    private void _UnlockScroll()
    {
        _RemovePlaylistState(PlaylistState.LockScroll);
        _scrollerGridContainer.ActiveScrollBehavior(true);
    }
}
