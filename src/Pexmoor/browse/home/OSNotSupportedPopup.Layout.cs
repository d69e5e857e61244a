/*
 * Builds the popup and fills its three fields in the same expression, so they are usable only
 * after BuildLayout has run; _OnPreShow supplies the title's text.
 */
namespace Pexmoor;

public sealed partial class OSNotSupportedPopup
{
    private LocalizedText _titleText = null!;
    private Toggle _dontShowAgainToggle = null!;
    private Button _closeButton = null!;

    protected override Node BuildLayout() => Kit.Popup(
        Kit.Emblem(Icons.Phone, Theme.Gold),
        _titleText = Kit.Title().Centered().Fitting(3),
        Kit.Message(TextId.UpdateYourDevice),
        _dontShowAgainToggle = Kit.Checkbox(Kit.Body(TextId.DoNotShowOSNoticeAgain).Fitting(2)).Aligned(Align.Center),
        _closeButton = Kit.PrimaryButton(TextId.Ok));
}
