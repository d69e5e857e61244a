/*
 * Builds the search screen from top to bottom: header, text field, filter beside sort button, then
 * the section title above the song grid. The grid shares its space with the message for an empty
 * result and with the side index. BuildLayout also creates the sort button, the title row and the
 * grid's container, so code that uses those fields has to run after it. The other parts of the
 * class fill these nodes and switch them on and off.
 */
namespace Pexmoor;

public sealed partial class SearchView
{
    private const float IndexWidth = 80;

    private readonly VirtualGrid _grid = Kit.List();
    private readonly TextField _inputField = Kit.TextField(TextId.SearchHint).Named("SearchField");
    private readonly Icon _magnifierImageObject = Kit.Icon(Icons.Search, Theme.Muted);
    private readonly IconButton _clearTextBtn = Kit.IconButton(Icons.Close).Filled(default).Named("Clear");
    /// <summary>
    /// The position of an entry is cast to FilterValueType when it is picked, so the order here has
    /// to agree with the values of that enum.
    /// </summary>
    private readonly Dropdown _dropDownFilter = new(TextId.FilterAll, TextId.FilterNeverPlayed, TextId.FilterNearReward) { Name = "Filter" };
    private readonly LocalizedText _sortingName = Kit.Strong().Fitting();
    private readonly LocalizedText _sortingHeaderText = Kit.Title().Colored(Theme.Accent).Lines(1);
    private readonly SortingTextContainer _serachSortTexContainer = new();
    private readonly ListStatus _noResultContainer = new(Icons.Search);
    private readonly FTUEExtraInfo _instructions = new();
    /// <summary>
    /// This field and the two below are assigned within the expression in BuildLayout and are null
    /// until it has run.
    /// </summary>
    private Toggle _sortingOptionButton = null!;
    private Node _headerItemObject = null!;
    private ScrollerGridContainer _scrollerGridContainer = null!;

    /// <summary>What stays lit above the sort popup's backdrop.</summary>
    public Node SortingButton => _sortingOptionButton;

    /// <summary>
    /// The magnifier and the clear button overlap at the right of the field, and SearchSongs shows
    /// just one of them, depending on whether there is text. The negative right inset moves the
    /// side index out into the screen's margin.
    /// </summary>
    protected override Node BuildLayout() => Kit.TabScreen(
            Kit.Header(null, Kit.Title(TextId.TabSongs)).At(Anchor.TopEdge, Insets.Of(Theme.Gutter, 0)),
            Kit.Stack(
                    _inputField.Padded(new Insets(Theme.Gutter, 0, Theme.ButtonHeight, 0)),
                    _magnifierImageObject.At(Anchor.Right, new Insets(Right: Theme.Gutter)),
                    _clearTextBtn.At(Anchor.Right, new Insets(Right: Theme.SmallGap)))
                .Filled(default, Round).Named(FTUECatalogue.ZoneName),
            Kit.Row(_dropDownFilter.Growing(), _sortingOptionButton = SortButton().Growing()).Gapped(24),
            Kit.Column(
                    _headerItemObject = Kit.Row(_sortingHeaderText, Kit.Divider().Growing()).Tall(84),
                    Kit.Stack(
                            _grid.With(_scrollerGridContainer = new(_grid, this)),
                            _noResultContainer,
                            _serachSortTexContainer.Wide(IndexWidth).At(Anchor.RightEdge, new Insets(Right: -Theme.Gutter, Bottom: Theme.SmallGap)))
                        .Growing())
                .Gapped(0).Growing(),
            _instructions)
        .Gapped(24);

    private Toggle SortButton()
    {
        var icon = Kit.Icon(Icons.Sort, size: 52);
        var toggle = new Toggle(_sortingName.Growing(), icon) { Name = "Sort", Flow = Flow.Row, Height = Theme.TapSize, Radius = Round };
        // Set after construction because the function refers to the toggle itself. It also colours
        // _sortingName, whose text is set separately when the order changes.
        toggle.Look = isOn =>
        {
            (toggle.Background, _sortingName.Color, icon.Color) = isOn ? (Theme.Text, Theme.Ink, Theme.Ink) : (Theme.Raised, Theme.Text, Theme.Muted);

            // Lifted above the popup's backdrop, it must let a tap through to close the popup.
            toggle.IgnoresPointer = isOn;
        };
        return toggle.Aligning(Align.Center).Gapped(Theme.SmallGap).Padded(new Insets(Theme.Gutter, 0, Theme.Gap, 0));
    }
}
