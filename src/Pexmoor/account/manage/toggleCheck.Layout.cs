namespace Pexmoor;

public sealed partial class toggleCheck
{
    private LocalizedText _headerText = null!;
    private Toggle toggle = null!;
    private Button confirm = null!;
    private Button _closeButton = null!;
    private Button _finalButton = null!;
    private FillProgressBar _fillProgressBar = null!;
    private Node sceneObjectsToDisable = null!;
    private Node sceneObjectsToEnable = null!;

    private Node BuildLayout() => Kit.Popup(
        Kit.Emblem(Icons.Trash, Theme.Coral),
        _headerText = Kit.Title().Centered().Fitting(2),
        sceneObjectsToDisable = Kit.Column(
            Kit.Message(TextId.DataDeletionInfo),
            toggle = Kit.Checkbox(Kit.Body(TextId.DataDeletionAgreement).Growing())
                .Padded(Theme.Gap).Outlined(Theme.Track, 3).Filled(default, Theme.PictureRadius),
            confirm = Kit.DangerButton(TextId.DeleteButton)),
        sceneObjectsToEnable = Kit.Column(
            Kit.Message(TextId.DeletionWait),
            _fillProgressBar = new FillProgressBar { Foreground = Theme.Coral, Height = 36, Radius = Round }
                .Filled(Theme.Track).Spaced(Insets.Of(0, Theme.Gap)),
            _finalButton = Kit.PrimaryButton(TextId.Continue)),
        _closeButton = Kit.IconButton(Icons.Close).At(Anchor.TopRight, Theme.Gap).Named("Close"));
}
