/*
 * Lays out the detail page: a header over one scroll area with the picture, the title and a column
 * that _OnPreShow fills and _OnPreHide empties.
 */
namespace Pexmoor;

public sealed partial class NewsFeedExpandView
{
    private Button _backButton = null!;
    private ScrollArea _scroll = null!;
    private NewsPicture _picture = null!;
    private LocalizedText _title = null!;
    private Node _blocks = null!;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(_backButton = Kit.IconButton(Icons.Back).Named("Back"), Kit.Title(TextId.NewsTitle)),
        _scroll = Kit.Scroll(
                _picture = NewsPicture.OfItem(aspect: 1.6f),
                _title = Kit.Display().Fitting(lines: 3),
                _blocks = Kit.Column())
            .Padded(new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.BottomMargin))).Gapped(0).Padded(Insets.Of(Theme.Gutter, 0));

    /// <summary>
    /// Makes a new button per call, because the button joins the blocks and is destroyed with them
    /// on hiding.
    /// </summary>
    private static Button TargetButton() => Kit.PrimaryButton(TextId.NewsButton).Spaced(new Insets(Top: Theme.Gap));
}
