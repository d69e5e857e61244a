namespace Pexmoor;

public sealed partial class VIPIconPopup
{
    // Leaving without an answer would let the saved icon and the launcher's drift apart.
    private readonly bool _isBackAllowed = false;
    private Button _restartButton = null!;
    private Button _maybeLaterButton = null!;
    private Picture _appIconImage = null!;

    protected override Node BuildLayout() => Kit.Popup(
        Kit.Row(Neighbour(), _appIconImage = new Picture().Sized(300), Neighbour())
            .Gapped(Theme.Gutter).Justifying(Justify.Center).Tall(440)
            .Filled(Fill.Diagonal(Theme.Track, Theme.Raised), Theme.PictureRadius),
        Kit.Title(TextId.AppIconQuestion).Centered().Fitting(2),
        Kit.Message(TextId.AppIconMessage),
        _restartButton = Kit.PrimaryButton(TextId.AppIconRestart).Spaced(new Insets(Top: 20)),
        _maybeLaterButton = Kit.SecondaryButton(TextId.AppIconMaybeLater));

    /// <summary>A blank icon, to suggest the home screen.</summary>
    private static Node Neighbour() => new Node().Sized(160).Filled(Theme.Text.Faded(0.1f), 38);
}
