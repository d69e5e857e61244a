/*
 * Lays out the web popup as a header with only a close button above a framed area. The failure
 * status sits inside _webViewObjectParent, and clipping keeps the content within the frame.
 */
namespace Pexmoor;

public sealed partial class GenericWebViewPopUp
{
    private Button _closeViewbutton = null!;
    private ListStatus _failure = null!;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(null, null, _closeViewbutton = Kit.IconButton(Icons.Close).Named("Close"))
            .With(bar => bar.MinHeight = Theme.TapSize),
        _webViewObjectParent = Kit.Stack(_failure = new ListStatus(Icons.Globe))
            .Filled(Theme.Surface, Theme.CardRadius).Outlined(Theme.Raised, 3).Growing().With(frame => frame.Clip = true));
}
