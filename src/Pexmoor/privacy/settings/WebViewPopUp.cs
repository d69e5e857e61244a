/*
 * Runs the settings popup over its life: handlers on the fixed controls are attached at
 * initialization, the rows are built before each showing and destroyed before each hiding.
 * Building them anew lets every showing follow the current login, services and server links.
 * _AddRow records each row in _objectList, which _OnPreHide empties. Taps on rows are reported to
 * KvornManager and then open another view or popup, after which _OnReFocus words the account row
 * again.
 */
namespace Pexmoor;

/// <summary>The settings: the account, the games and fitness services, the server's web links and the privacy choices.</summary>
public sealed partial class WebViewPopUp() : ControllerView(ControllerViewID.WebViewPopup, ViewType.Popup)
{
    public const string WEB_AUTH_SIGN_IN = "Sign In";
    public const string WEB_AUTH_SIGN_OUT = "Sign Out";

    /// <summary>
    /// A web link whose address contains this text gets no row.
    /// </summary>
    private const string SurveyHost = "qualtrics";
    private const float SignedInLineSpacing = 1.0f;
    private const float SignedOutLineSpacing = 0.8f;

    private readonly List<Node> _objectList = [];
    /// <summary>
    /// Null while the popup is hidden and when web login is disabled; WebAuthUIElementsUpdate then
    /// does nothing.
    /// </summary>
    private LocalizedText? _webAuthLabel;

    private static WebAuthManager Login => WebAuthManager.Instance;

    private static bool IsSignedIn => Login.GetLoginStatus() == WebAuthManager.LoginStatus.SIGNED_IN;

    public override ControllerViewID[] GetModulesToShow() => [ControllerViewID.HeaderFooterTabView];

    public override ControllerViewID[] GetModulesToHide() => [ControllerViewID.HeaderFooterTabView];

    /// <summary>Words the account's row, if there is one, by who is signed in.</summary>
    public void WebAuthUIElementsUpdate()
    {
        if (_webAuthLabel is not { } label)
            return;

        // The name is the player's own text: escaped, it shows as typed inside the markup.
        var name = RichText.Escape(Login.GetWebAuthUserName());
        label.LineSpacing = IsSignedIn ? SignedInLineSpacing : SignedOutLineSpacing;
        label.SetText(IsSignedIn
            ? $"{_Text(TextId.ManageAccount)}\n<color=#3683F8><size=45>{_Text(TextId.SignedInAs)} {name}</size></color>"
            : _Text(TextId.SignIn));
    }

    protected override void _OnInitialize()
    {
        _closeButton.Clicked += () => UI.HideView(this);
        _toggleActivateDebug.Changed += isOn => LocalizationManager.Instance.isDebugMode = isOn;
        GoogleFitBridge.ReadWritePermissionAnswered += _readWritePermissionGranted;
    }

    /// <summary>
    /// Rows appear in the order they are added here: account, services, web links, privacy. The
    /// account label has to exist before WebAuthUIElementsUpdate gives it its text.
    /// </summary>
    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        ChromecastLauncher.GetInstance()?.hideChromecastButton();
        _DCID.SetText($"DCID : {AppCoreDatas.Instance.PublicID}");
        _version.SetText($"v{App.Settings.AppVersion}");
        _KVORNID.SetText($"Kvorn ID : {KvornManager.Instance.ProfileId}");
        _toggleActivateDebug.SetSilently(LocalizationManager.Instance.isDebugMode);
        _scroll.JumpTo(0);

        if (Login.IsWebAuthFeatuerEnabled())
            _AddRow(AccountRow(_webAuthLabel = Kit.Strong()).OnClicked(_OnAccountTapped).Named("webAuth_Button"));
        WebAuthUIElementsUpdate();
        _AddServiceRows();
        // A link's position in the server's list decides its slot and so its icon. A skipped entry
        // still takes up its position: in a list of three whose second is null, the third keeps
        // index 2.
        foreach (var (slot, link) in AppCoreDatas.Instance.webViewLinks.Index())
            _AddLinkRow(link, (WSManager.WebLinkSlot)slot);
        _AddRow(Kit.MenuRow(Icons.Shield, Kit.Strong(TextId.PrivacySettings), _OnPrivacyTapped).Named("PrivacySettings_Button"));
    }

    /// <summary>
    /// Without this, the next showing would add a second set of rows below the first. Clearing the
    /// two fields makes a late service answer or login update find no row rather than a destroyed
    /// one.
    /// </summary>
    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _objectList.ForEach(row => row.Destroy());
        _objectList.Clear();
        (_webAuthLabel, _fitnessToggle) = (null, null);
    }

    /// <summary>
    /// The account may have changed in the popup that was on top, so its row is worded again.
    /// </summary>
    protected override void _OnReFocus(ControllerView popupDisplayed) => WebAuthUIElementsUpdate();

    protected override bool _OnBack(bool fromKey)
    {
        _Close();
        return true;
    }

    protected override bool _OnMasterChanged(ControllerChange info) => _GiveWayToNewRole();

    protected override bool _CustomShowSound() => _Swish();

    protected override bool _CustomHideSound() => _Swish();

    private static string _Text(int id) => LocalizationManager.Instance.GetLocalizedString(id);

    private static void _Report(string link) => KvornManager.Instance.SendSettingButtonLink(link, reportproblemClicked: false);

    private bool _Swish()
    {
        PlaySound(SoundIDEnum.SwishSmall);
        return true;
    }

    private void _Close()
    {
        PlaySound(SoundIDEnum.Snap);
        UI.HideView(this);
    }

    /// <summary>
    /// Every row must go in through here, since only rows in _objectList are destroyed on hiding.
    /// It returns the row in its own type, so callers can go on to attach handlers.
    /// </summary>
    private T _AddRow<T>(T row) where T : Node
    {
        _objectList.Add(row);
        _webViewButtonParent.Add(row);
        return row;
    }

    private void _AddLinkRow(WebViewType? link, WSManager.WebLinkSlot slot)
    {
        // One pattern turns away a missing entry, a missing address and an empty one, and gives
        // the rest of the method a non-null url.
        if (link is not { urlLink: { Length: > 0 } url } || url.Contains(SurveyHost))
            return;

        var label = Kit.Strong().With(it => it.SetText(link.urlName));
        _AddRow(Kit.MenuRow(IconOf(slot), label, () => _OnLinkTapped(url)).Named($"{link.urlName}_Button"));
    }

    private void _OnAccountTapped()
    {
        PlaySound(SoundIDEnum.Snap);
        // Reports the sign-out name for a signed-in player although the tap only opens the account
        // popup; signing out is not done here.
        _Report(IsSignedIn ? WEB_AUTH_SIGN_OUT : WEB_AUTH_SIGN_IN);
        if (IsSignedIn)
            UI.ShowView(ControllerViewID.ManageVorkastAccountPopup);
        else
            UI.ShouldDisplayZuvConnectPromoPopup("Settings", false, WebAuthManager.LoginFlow.none, false);
    }

    /// <summary>
    /// The tap is reported even when there is no connection and the page cannot open.
    /// </summary>
    private void _OnLinkTapped(string url)
    {
        _Report(url);
        PlaySound(SoundIDEnum.Snap);
        if (ConnectionManager.GetInternetConnectionType() == ConnectionManager.InternetCnnectionType.NotConnected)
        {
            MasterNetManager.PromptErrorPopupAndTryAgain();
            return;
        }

        // The view is given its address before it is shown.
        UI.View<GenericWebViewPopUp>().SetupUrl(url);
        UI.ShowView(ControllerViewID.GenericWebView);
    }

    private void _OnPrivacyTapped()
    {
        PlaySound(SoundIDEnum.Snap);
        UI.ShowGDPRPrivacySettings();
    }
}
