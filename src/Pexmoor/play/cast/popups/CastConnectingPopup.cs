/*
 * Shows a spinner and the receiver's name, which is read from the launcher each time the popup is
 * about to appear.
 */
using System.Collections.Specialized;
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Names the receiver while the game starts on it. Only the outcome or the time-out closes it.</summary>
public sealed class CastConnectingPopup() : ControllerView(ControllerViewID.CastConnectingPopup, ViewType.Popup)
{
    private LocalizedText _castDeviceName = null!;

    /// <summary>
    /// Goes through the pairing UI instead of showing itself, so both arguments are left unused.
    /// </summary>
    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews) =>
        CastDefaultUI.GetInstance()?.showCastConnectingPopup();

    protected override Node BuildLayout() => Kit.Popup(
        new HeroArt(Icons.Cast, Palette.Lagoon, Pattern.Rings),
        Kit.Lines(
            Kit.Message(TextId.CastConnecting),
            _castDeviceName = Kit.Display().Centered().Fitting(2)).Spaced(new Insets(Top: Theme.SmallGap)),
        Kit.Spinner().Aligned(Align.Center).Spaced(Insets.Of(0, Theme.SmallGap)),
        Kit.Caption(TextId.CastConnectingHint).Centered());

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        // Read at every showing, since another receiver may have been picked. Without a launcher
        // the earlier text stays.
        if (ChromecastLauncher.GetInstance() is { } launcher)
            _castDeviceName.SetText(launcher.GetSelectedCastDeviceName());
    }
}
