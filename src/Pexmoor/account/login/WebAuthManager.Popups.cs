/*
 * Shows the login's loading view, messages and errors, and maps error codes to texts and buttons.
 * Messages share one MetaPopup view, which _ShowMessage fills before showing. Buttons carry the
 * flow on: retrying reopens the login page, and confirming a success continues the login.
 */
namespace Pexmoor;

public sealed partial class WebAuthManager
{
    private const int TicketRefused = 330;
    private const int SessionExpired = 355;
    private const int ServerError = 500;

    private static string _Text(int id) => LocalizationManager.Instance.GetLocalizedString(id);

    private static void _ShowLoading()
    {
        Ui.View<LoadingView>().SetUp(TextId.SyncingAccount);
        Ui.ShowView(ControllerViewID.LoadingView);
    }

    /// <summary>
    /// The next step is passed as the hide callback, so that a popup opened by it does not compete
    /// with the loading view.
    /// </summary>
    private static void _HideLoadingThen(Action next) => Ui.HideView(ControllerViewID.LoadingView, null, next);

    private static void _ShowMessage(Action<MetaPopup> fill)
    {
        var popup = Ui.View<MetaPopup>();
        fill(popup);
        Ui.ShowView(popup);
    }

    private static void _HideMessage(Action? onHidden = null) => Ui.HideView(ControllerViewID.MetaPopup, null, onHidden);

    /// <summary>
    /// A silent login does not interrupt the player: its error waits in the home screen's pre-show
    /// task, where a later assignment replaces an earlier one.
    /// </summary>
    private static void _TriggerErrorPopups(bool silentLogin, Action action)
    {
        if (silentLogin)
        {
            Ui.View<PlaylistHomeScreenView>().OnPreShowCustomTask = action;
            return;
        }

        action();
    }

    /// <summary>
    /// Codes 500 and 330 give a message with a single button and no retry. Code 355 gives the
    /// session-expired text and a retry question; another code, say 12, gives the general failure
    /// text with the same question.
    /// </summary>
    private void _ErrorHandling(int errCode)
    {
        var firstLine = $"{_Text(TextId.LoginErrorCode)} {errCode}";
        if (errCode is ServerError or TicketRefused)
        {
            _LoginErrorOneButtonPopup($"{firstLine}\n{_Text(TextId.LoginServerError)}");
            return;
        }

        var reason = _Text(errCode == SessionExpired ? TextId.LoginSessionExpired : TextId.LoginFailed);
        _LoginErrorTwoButtonPopup($"{firstLine}\n{reason}\n{_Text(TextId.LoginRetryQuestion)}");
    }

    private static void _LoginErrorOneButtonPopup(string desc) => _ShowMessage(popup => popup.SetOneButtonPopup(desc,
        () => _HideMessage(), _Text(TextId.LoginErrorTitle), MetaPopup.MetaPopUpSkin.Error, "", ButtonPopupType.Ok));

    private void _LoginErrorTwoButtonPopup(string desc) => _ShowMessage(popup => popup.SetTwoButtonsPopup(desc,
        _CallbackRefusedCustomPopup, _CallbackAcceptedPopup, [TextId.Cancel, TextId.Ok], _Text(TextId.LoginErrorTitle),
        MetaPopup.MetaPopUpSkin.Error));

    private static void _CallbackRefusedCustomPopup()
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.Snap);
        _HideMessage();
    }

    private void _CallbackAcceptedPopup()
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.Snap);
        // The login page opens from the hide callback, not while the error is still being
        // dismissed.
        _HideMessage(() => OpeningWebViewZuvConnect());
    }

    private void _LoginSuccessPopup() => _ShowMessage(popup => popup.SetOneButtonPopup(_Text(TextId.SignedInBody),
        () => _HideMessage(ContinueAfterLogin), _Text(TextId.SignedInTitle), MetaPopup.MetaPopUpSkin.NONE, "",
            ButtonPopupType.Ok));

    private void _CardChangedPopup() => _ShowMessage(popup =>
    {
        popup.SetOneButtonPopup(_Text(TextId.RestartBody), _RebootWithNewCard, _Text(TextId.RestartTitle),
            MetaPopup.MetaPopUpSkin.NONE, "", ButtonPopupType.Ok);

        // Back must not leave the app running with one card's data under another's id.
        popup.ShowQuitButton(false, _RebootWithNewCard);
    });

    private void _RebootWithNewCard()
    {
        // Dropped first, so that the pending comparison with the old card cannot run again on the
        // way to the reboot.
        PostWebAuthLogin = null;
        RebootApp();
    }
}
