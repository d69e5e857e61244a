/*
 * Runs the rating dialogue shared by the popups that derive from it. Each way out goes through
 * _Answer, which reports the choice, hides the view and passes on the step that is to follow the
 * hiding. For a yes that step opens the store, for a no the mail. _isFromDeepLink lasts for one
 * showing and is cleared in _OnPreHide.
 */
namespace Pexmoor;

/// <summary>Asks whether the player enjoys the app: yes leads to the store, no to a feedback mail.</summary>
public abstract partial class RatingPopup(ControllerViewID id, string mailSubject) : ControllerView(id, ViewType.Popup)
{
    private const string LineBreak = "%0D";

    /// <summary>The player was sent here by a link, so a yes does not end the prompts.</summary>
    protected bool _isFromDeepLink;

    protected override void _OnInitialize()
    {
        _yesButton.Clicked += _OnYes;
        _noButton.Clicked += () => _Answer(KvornManager.PopupActionType.No, () => App.Platform.Links.Open(_FeedbackMail()));
        _quitButton.Clicked += () => _Answer(KvornManager.PopupActionType.ClosePopup);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide) =>
        KvornManager.Instance.SendPopupAction(Id, KvornManager.PopupActionType.OpenPopup);

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        var game = GameManager.Instance;
        // Sent at every hiding, whatever the answer was, with the current category and song.
        EventManager.Instance.SendEvent(EventSignal.SongLobbyViewBack,
            new SongClickedData(game.CurrentCategoryID, game.CurrentSongID));
        _isFromDeepLink = false;
    }

    /// <summary>
    /// Going back counts as closing, with the same report as the close button.
    /// </summary>
    protected override bool _OnBack(bool fromKey)
    {
        _Answer(KvornManager.PopupActionType.ClosePopup);
        return true;
    }

    protected override bool _OnMasterChanged(ControllerChange info) => _GiveWayToNewRole();

    private void _OnYes()
    {
        // Read now: hiding clears the mark.
        var endsPrompts = !_isFromDeepLink;
        _Answer(KvornManager.PopupActionType.Yes, () =>
        {
            App.Platform.Links.Open(App.Settings.StoreAddress);
            if (!endsPrompts)
                return;

            // Stored only after a yes that did not come from a link; the other answers leave the
            // counter alone.
            DatasManager.Instance.playerSaveJson.sessionCountRateUsPP = UIManager.NeverAskForRating;
            DatasManager.Instance.SavePlayerInfo();
        });
    }

    private void _Answer(KvornManager.PopupActionType answer, Action? onHidden = null)
    {
        KvornManager.Instance.SendPopupAction(Id, answer);
        UI.HideView(this, null, onHidden);
    }

    private string _FeedbackMail()
    {
        // An address without "{0}" is used unchanged.
        var address = App.Settings.FeedbackAddress.Replace("{0}", LocalizationManager.Instance.ComputeLanguageCode());
        // The three empty strings put three line breaks above the dashes, which leaves the player
        // room to write.
        var body = string.Join(LineBreak,
            "", "", "", "-------------",
            $"Game version : {Uri.EscapeDataString(App.Settings.AppVersion)}",
            $"Phone version : {Uri.EscapeDataString(App.Platform.Device.OperatingSystem)} (ANDROID)",
            $"Dancer card ID : {Uri.EscapeDataString(AppCoreDatas.Instance.PlayerID)}");
        // The values are already escaped, so this catches the spaces left in the labels and the
        // subject: "Game version : 1.2" becomes "Game%20version%20:%201.2".
        return $"mailto:{address}?subject={mailSubject}&body={body}".Replace(" ", "%20");
    }
}
