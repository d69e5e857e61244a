/*
 * Lays out the news list page: a header, a scroll area that stays empty until _OnPreShow adds
 * rows, and a status node for when there are no news.
 */
namespace Pexmoor;

public sealed partial class NewsFeedMainView
{
    private Button _closeButton = null!;
    private ScrollArea _list = null!;
    private ListStatus _status = null!;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(_closeButton = Kit.IconButton(Icons.Close).Named("Close"), Kit.Title(TextId.NewsTitle)),
        _list = Kit.Scroll().Padded(new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.BottomMargin)),
        _status = new ListStatus(Icons.Bell).At(Anchor.Fill)).Gapped(0).Padded(Insets.Of(Theme.Gutter, 0));
}
