using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Says that the game could not be started on the cast receiver.</summary>
public sealed class ConnectErrorPopup() : ControllerView(ControllerViewID.ConnectErrorPopup, ViewType.Popup)
{
    private readonly TextButton _buttonTemplateOk = Kit.PrimaryButton(TextId.Ok);

    protected override Node BuildLayout() =>
        CastPopupLayout.Card(Icons.Offline, Palette.Cherry, TextId.CastErrorTitle, TextId.CastErrorBody, _buttonTemplateOk);

    protected override void _OnInitialize() => _buttonTemplateOk.Clicked += () =>
    {
        UI.HideView(this);
        PlaySound(SoundIDEnum.Snap);
    };
}
