/*
 * Builds the waiting popup, a spinner with a message under it. Both SetUp overloads write to
 * messageText, which is null until BuildLayout has run.
 */
namespace Pexmoor;

public abstract partial class WaitingPopup
{
    private LocalizedText messageText = null!;

    public string Message => messageText.Text;

    protected override Node BuildLayout() => Kit.Popup(
        Kit.Spinner(144).Aligned(Align.Center),
        messageText = Kit.Strong(TextId.Loading).Centered().Fitting(4))
        .Gapped(Theme.Gutter).Padded(Insets.Of(Theme.Gutter, 80)).Wide(640).At(Anchor.Center);
}
