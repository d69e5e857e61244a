/*
 * Asks whether to open the system's device chooser, with a No and an Ok button. The layout places
 * an empty grid, _OnInitialize fills it, and _OnPreShow refreshes the labels and animations at
 * each showing. Either answer hides the popup first and gives HideView the next step as a
 * callback.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Offers the system's chooser when there are several cast devices.</summary>
public sealed class CastMultipleDevicePopup() : ControllerView(ControllerViewID.CastMultipleDevicePopup, ViewType.Popup)
{
    private readonly Node _containerButton = Kit.Grid(2);
    private GenericButton _buttonTemplateNo = null!;
    private GenericButton _buttonTemplateOk = null!;

    protected override Node BuildLayout() =>
        CastPopupLayout.Card(Icons.Cast, Palette.Twilight, TextId.CastSeveralTitle, TextId.CastSeveralBody, _containerButton);

    protected override void _OnInitialize()
    {
        _buttonTemplateNo = UI.InstantiateButton(_containerButton, ButtonPopupType.No, _OnNo);
        _buttonTemplateOk = UI.InstantiateButton(_containerButton, ButtonPopupType.Ok, _OnOk);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        foreach (var button in (GenericButton[])[_buttonTemplateNo, _buttonTemplateOk])
        {
            button.buttonTxt?.SetText(UI.SetButtonTextFromType(button.buttonPopupType));
            UI.PlayButtonAnimation($"{button.buttonPopupType}", button.buttonAnimator);
        }
        // The system's cast button is hidden while this popup makes the same offer.
        ChromecastLauncher.GetInstance()?.hideChromecastButton();
    }

    protected override bool _OnBack(bool fromKey)
    {
        PlaySound(SoundIDEnum.Snap);
        UI.HideView(this);
        return true;
    }

    private void _OnNo()
    {
        PlaySound(SoundIDEnum.SnapBack);
        UI.HideView(this, null, static () =>
        {
            // The page is checked inside the callback and not at the tap. Over the join popup the
            // player stays there; from elsewhere the playlist opens.
            if (UI.CurrentPage != ControllerViewID.JoinRoomPopupView)
                UI.ShowView(ControllerViewID.PlaylistView);
        });
    }

    private void _OnOk()
    {
        PlaySound(SoundIDEnum.Snap);
        UI.HideView(this, null, static () =>
        {
            // The chooser is opened from the callback, so it does not compete with this popup. The
            // launcher is looked up again, as it may be null.
            ChromecastLauncher.GetInstance()?.ShowCastDialog();
            ChromecastLauncher.GetInstance()?.showChromecastButton();
        });
    }
}
