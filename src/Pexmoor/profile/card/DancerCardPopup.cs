/*
 * Runs the profile card from opening to closing. _OnInitialize sets the view's identity and wires
 * the buttons once; _OnPreShow then brings everything that depends on the player up to date at
 * each showing: visible sections, tutorial lock, share button and account name. Until
 * UI.IsFTUESongCompleteDone is true, the card is in its tutorial state, with the close button
 * hidden, sharing disabled and scrolling stopped. Editing, achievements and data deletion are
 * handed to other views or managers.
 */
namespace Pexmoor;

/// <summary>The player's profile card: who they are, and what they have danced. It only reads the profile.</summary>
public sealed partial class DancerCardPopup : ControllerView
{
    private const int FramesBeforeScrollStops = 3;

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    /// <summary>Whether there is a best score whose song the catalogue can name.</summary>
    public bool HasHighScore() => SongTeaser.Find(Store.highScore.songTitle) is not null;

    /// <summary>
    /// Two separate switches: the share button is shown only with a best score that can be named,
    /// and the tutorial leaves it visible but not clickable.
    /// </summary>
    public void CheckHighScorePresent(bool inFTUE) =>
        (_socialShare.Active, _socialShare.Interactable) = (HasHighScore(), !inFTUE);

    public void ActiveScrollBehavior(bool state) => _dancercardScroller.ScrollEnabled = state;

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.DancerCardPopup, ViewType.Popup);
        _SnapThen(_editProfileButton, _EditProfile);
        _SnapThen(_editButton, _EditProfile);
        _SnapThen(_googleAchievemenstButton, _ShowGamesAchievements);
        _dataDeletionButton.Clicked += _AskDataDeletion;
        _closeButton.Clicked += () => UI.HideView(this);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        Instances.Find<ChromecastLauncher>()?.hideChromecastButton();
        // Scrolling is enabled before _ManageFTUE, which may schedule its stop a few frames later,
        // so a lock from an earlier showing does not outlast the tutorial. The share check comes
        // after, as it needs the tutorial state.
        _HideOrShowItems();
        ActiveScrollBehavior(true);
        var inFTUE = _ManageFTUE();
        _closeButton.Active = UI.IsFTUESongCompleteDone();
        CheckHighScorePresent(inFTUE);
        _ShowAccountName();
        _dancercardScroller.Position = 0;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        KvornManager.Instance.SendPopupAction(_id, KvornManager.PopupActionType.ClosePopup);
        UI.HideFTUEView();
    }

    /// <summary>
    /// The tutorial overlay is removed while another popup has the focus, and _OnReFocus puts it
    /// back if the tutorial is still unfinished.
    /// </summary>
    protected override void _OnLostFocus(ControllerView popupDisplayed) => UI.HideFTUEView();

    protected override void _OnReFocus(ControllerView popupDisplayed) => _ManageFTUE();

    // In the tutorial the card may lie over a song that has ended, with no way on but through the editor.
    protected override bool _OnBack(bool fromKey) => !UI.IsFTUESongCompleteDone();

    protected override bool _OnMasterChanged(ControllerChange info) => _GiveWayToNewRole();

    protected override bool _CustomShowSound() => _PlaySwish();

    protected override bool _CustomHideSound() => _PlaySwish();

    protected override PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.Generic;

    private static void _ShowGamesAchievements()
    {
        var games = FirstPartyManager.Instance;
        Log.Info($"DancerCardPopup Checking Out {games.IsUserAuthenticated()}");
        if (games.IsUserAuthenticated())
        {
            AchievementsManager.Instance.ShowAchievement();
            return;
        }

        // A player who is not signed in is first taken through the games service's sign-in, and
        // the achievements are opened from its callback.
        games.OnGPGToggle(isOn: true, showLoading: true, _ =>
        {
            Log.Info($"DancerCardPopup Checking In {games.IsUserAuthenticated()}");
            AchievementsManager.Instance.ShowAchievement();
        });
    }

    /// <summary>
    /// The deletion popup opens only once the question has finished hiding, so the two do not
    /// overlap.
    /// </summary>
    private static void _StartDataDeletion() => UI.HideView(ControllerViewID.MetaPopup, onComplete: () =>
    {
        Log.Info("Data deletion started");
        UI.ShowView(ControllerViewID.AccountDataDeletionPopup);
    });

    /// <summary>
    /// The sound plays on the click itself, while the action goes through the delayed click helper
    /// with input blocked.
    /// </summary>
    private void _SnapThen(Button button, Action action)
    {
        button.Clicked += () => PlaySound(SoundIDEnum.Snap);
        UI.AddDelayedButtonClickAction(button, action, blockInputs: true);
    }

    private void _EditProfile()
    {
        UI.ShowView(ControllerViewID.EditDancerCardPopup);
        KvornManager.Instance.SendPopupAction(_id, KvornManager.PopupActionType.OpenEditDancerCard);
    }

    private void _AskDataDeletion()
    {
        PlaySound(SoundIDEnum.Snap);
        var (popup, texts) = (UI.View<MetaPopup>(), LocalizationManager.Instance);
        // The shared MetaPopup is given its texts and action before it is shown; the deletion
        // starts from its button, not from the link on the card.
        popup.SetOneButtonPopup(
            texts.GetLocalizedString(TextId.DataDeletionInfo),
            _StartDataDeletion,
            texts.GetLocalizedString(TextId.DataDeletionTitle),
            buttonText: texts.GetLocalizedString(TextId.DeleteButton));
        popup.ShowQuitButton(true);
        UI.ShowView(ControllerViewID.MetaPopup);
    }

    private void _HideOrShowItems()
    {
        // Hides the stack around the button rather than the button alone.
        _googleAchievemenstButton.Parent?.Active = !Store.IsPlayerBelow13COPPA;
        _latestDancesDancerCard.Active = DatasManager.Instance.playerSaveJson.lastDancesPlayed.Count > 0;
        _highScoreDancerCard.Active = Store.highScore.songTitle != "";
    }

    private void _ShowAccountName()
    {
        var account = WebAuthManager.Instance;
        // Both conditions are needed: a signed-in player still sees no account name while the web
        // login feature is off.
        var shows = account.GetLoginStatus() == WebAuthManager.LoginStatus.SIGNED_IN && account.IsWebAuthFeatuerEnabled();
        _GlenmireUserNameSceneObject.Active = shows;
        if (shows)
            _GlenmireUserName.Text = $": {account.GetWebAuthUserName()}";
    }

    /// <summary>Whether the card is in its tutorial state.</summary>
    private bool _ManageFTUE()
    {
        if (UI.IsFTUESongCompleteDone())
            return false;

        UI.ManageLockFTUEScreen(FTUEID.DancercardLimited, true);
        // Scrolling stops three frames later instead of at once, after _OnPreShow has set the
        // position back to the top.
        UI.DelayFrameCall(_DesactiveScrollBehavior, FramesBeforeScrollStops);
        _instructions.HandToMask(this);
        return true;
    }

    private void _DesactiveScrollBehavior() => ActiveScrollBehavior(false);
}
