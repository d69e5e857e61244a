/*
 * Builds the cast popups that differ only in picture, texts and button actions. CreateAll makes
 * each card first and passes it to the private constructor, and BuildLayout then returns that
 * card. A button action takes the CastDefaultUI as its parameter, and Calling wraps it into a
 * plain click handler, so the popups hold no reference to the UI.
 */
using Pexmoor.Art;
using static Pexmoor.CastPopupLayout;

namespace Pexmoor;

/// <summary>A cast popup with no behaviour of its own: its buttons call the pairing UI.</summary>
public sealed class CastNoticePopup : ControllerView
{
    private readonly Node _card;

    /// <summary>
    /// The id also serves as the node's name, so the instances of this one class can be told apart.
    /// </summary>
    private CastNoticePopup(ControllerViewID id, Node card) : base(id, ViewType.Popup) => (Name, _card) = ($"{id}", card);

    /// <summary>
    /// Each call builds new popups with new cards. To add a notice, add an entry here with a view
    /// id of its own; a button needs only a text and a call on the pairing UI.
    /// </summary>
    public static ControllerView[] CreateAll() =>
    [
        new CastNoticePopup(ControllerViewID.CastSingleDevicePopup,
            Card(Icons.Tv, Palette.Lagoon, TextId.CastSingleTitle, TextId.CastSingleBody,
                Main(TextId.Continue, static cast => cast.OnCastButtonTapped()),
                Other(TextId.Later, static cast => cast.OnCloseCastList()))),
        new CastNoticePopup(ControllerViewID.AppLaunchedSuccessfulPoup,
            Card(Icons.Check, Palette.Meadow, TextId.CastLaunchedTitle, TextId.CastLaunchedBody,
                Main(TextId.Ok, static cast => cast.DisableAll()))),
        new CastNoticePopup(ControllerViewID.FirstTimeCastDialogPopup,
            Card(Icons.Cast, Palette.Orchid, TextId.CastHintTitle, TextId.CastHintBody,
                Main(TextId.Ok, static cast => cast.OnConfirmFirstTimeDialog()),
                Other(TextId.CastLearnMore, static cast => cast.OnConfirmLearnMore()))),
        new CastNoticePopup(ControllerViewID.CastAppDisconnectedPopup,
            Card(Icons.Offline, Palette.Lilac, TextId.CastEndedTitle, TextId.CastEndedBody,
                Main(TextId.Ok, static cast => cast.OnConfirmErrorDialog()))),
        new CastNoticePopup(ControllerViewID.CastPlayServiceUpdateRequiredPopup,
            Card(Icons.Refresh, Palette.Citrus, TextId.CastUpdateTitle, TextId.CastUpdateBody,
                Main(TextId.Ok, static cast => cast.OnConfirmErrorDialog()))),
        new CastNoticePopup(ControllerViewID.CastDisconnectDialogPopup,
            Card(Icons.Leave, Palette.Sunset, TextId.CastStopTitle, TextId.CastStopBody,
                Main(TextId.Yes, StopCasting),
                Other(TextId.No, static cast => cast.OnCloseDisconnectDialog()))),
    ];

    protected override Node BuildLayout() => _card;

    private static TextButton Main(int textId, Action<CastDefaultUI> action) => Kit.PrimaryButton(textId, Calling(action));

    private static TextButton Other(int textId, Action<CastDefaultUI> action) => Kit.SecondaryButton(textId, Calling(action));

    /// <summary>
    /// The pairing UI is looked up at the tap and not while the popups are built, so CreateAll does
    /// not need it to exist yet.
    /// </summary>
    private static Action Calling(Action<CastDefaultUI> action) => () => action(Instances.Of<CastDefaultUI>());

    private static void StopCasting(CastDefaultUI cast)
    {
        // The question is closed before the disconnect starts, so that it is gone when the
        // disconnect brings up views of its own.
        cast.OnCloseDisconnectDialog();
        cast.OnDisconnectButtonTapped();
    }
}
