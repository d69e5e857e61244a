namespace Pexmoor;

/// <summary>What a signed-in player can do with the account: sign out, or go to the page on closing it.</summary>
public sealed partial class ManageVorkastAccountPopup()
    : ControllerView(ControllerViewID.ManageVorkastAccountPopup, ViewType.Popup)
{
    protected override void _OnInitialize()
    {
        _signOutButton.Clicked += () => UI.HideView(this, null, _LogoutWarningPopup);
        _deleteAccountButton.Clicked += () => UI.HideView(this, null, _DeleteAccountWarningPopup);
        _closeButton.Clicked += () =>
        {
            PlaySound(SoundIDEnum.Snap);
            UI.HideView(this);
        };
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide) =>
        _userName.SetText(WebAuthManager.Instance.GetWebAuthUserName());

    private static void WebAuthSignOut() => WebAuthManager.Instance.SaveLoginStatus(false);

    private static void _LogoutSuccessPopup()
    {
        KvornManager.Instance.SendWebauthSignOut();
        MessagePopups.Tell(TextId.SignedOutTitle, TextId.SignedOutBody);
    }

    private void _LogoutWarningPopup() =>
        _Warn(TextId.SignOutTitle, TextId.SignOutBody, MetaPopup.MetaPopUpSkin.NONE, _CallbackAcceptedPopup);

    private void _DeleteAccountWarningPopup() =>
        _Warn(TextId.CloseAccountTitle, TextId.CloseAccountBody, MetaPopup.MetaPopUpSkin.Error, _DeleteAccountRedirectiont);

    private void _Warn(int titleId, int messageId, MetaPopup.MetaPopUpSkin skin, Action onYes) =>
        UI.Run(MessagePopups.Show(popup => popup.SetTwoButtonsPopup(
            MessagePopups.Text(messageId), _CallbackRefusedCustomPopup, onYes, null, MessagePopups.Text(titleId), skin)));

    private void _CallbackRefusedCustomPopup()
    {
        PlaySound(SoundIDEnum.Snap);
        MessagePopups.Hide();
    }

    private void _CallbackAcceptedPopup() => _SignOutThen(_LogoutSuccessPopup);

    private void _DeleteAccountRedirectiont() => _SignOutThen(() => App.Platform.Links.Open(App.Settings.CloseAccountPage));

    private void _SignOutThen(Action next)
    {
        PlaySound(SoundIDEnum.Snap);
        WebAuthSignOut();
        UI.HideView(ControllerViewID.MetaPopup, null, next);
    }
}
