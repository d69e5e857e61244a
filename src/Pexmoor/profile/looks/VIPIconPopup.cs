/*
 * Asks whether a newly chosen app icon should reach the launcher now. The store holds the new id
 * and the previous one: accepting saves and switches between the two, while declining restores the
 * previous id. Either answer hides the popup.
 */
namespace Pexmoor;

/// <summary>Asks whether the app icon just saved in the card editor is to become the launcher's now.</summary>
public sealed partial class VIPIconPopup : ControllerView
{
    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static AppIconsData AppIcons => AppIconsData.Instance;

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.VIPIconPopup, ViewType.Popup);
        _restartButton.Clicked += _SwitchIcon;
        _maybeLaterButton.Clicked += _KeepIcon;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide) =>
        _appIconImage.Image = AppIcons.GetAppIconTexture(AppIcons.GetAppIconNameById(Store.AppIconID))
            ?? AppIcons.GetAppIconTexture(AppIconsData.DefaultAppIcon);

    /// <summary>
    /// Reports the key as handled without hiding anything, so the popup stays until a button is
    /// pressed.
    /// </summary>
    protected override bool _OnBack(bool fromKey) => !_isBackAllowed;

    private void _SwitchIcon()
    {
        DatasManager.Instance.SavePlayerInfo();
        AppIconBridge.SwitchAndroidAppIcon(
            AppIcons.GetAppIconNameById(Store.PrevAppIconID), AppIcons.GetAppIconNameById(Store.AppIconID));
        UI.HideView(this);
    }

    /// <summary>
    /// The right side is read before either value is written: 5 with a previous 3 becomes 3 with a
    /// previous 0.
    /// </summary>
    private void _KeepIcon()
    {
        (Store.AppIconID, Store.PrevAppIconID) = (Store.PrevAppIconID, 0);
        UI.HideView(this);
    }
}
