/*
 * Offers the sort orders as a group of toggles and applies the chosen one to the search screen.
 * The toggles are built before each showing and destroyed before each hiding. A click goes to
 * UpdateViewBySorting, which has the search screen sort and search again before the popup closes.
 * Whoever opens the popup can leave an action that runs on closing, whichever way it closes.
 */
using System.Collections.Specialized;

namespace Pexmoor;

/// <summary>Lets the player choose the order of the search screen's songs.</summary>
public sealed partial class SearchSortingOptionsPopup() : ControllerView(ControllerViewID.SearchSortingOptionsPopup, ViewType.Popup)
{
    private static readonly SongSortType[] songSortType =
    [
        new(SortingOptions.Alphabetical, TextId.SortAlphabetical),
        new(SortingOptions.Difficulty, TextId.SortDifficulty),
        new(SortingOptions.Coaches, TextId.SortByCoaches),
        new(SortingOptions.VZVersion, TextId.SortEdition),
    ];

    /// <summary>Runs once, when the popup closes.</summary>
    public Action? OnClosePopupAction { private get; set; }

    private static SearchView Search => UI.View<SearchView>();

    /// <summary>
    /// Throws for an order that is missing from the table above, so a new order needs an entry
    /// there.
    /// </summary>
    public static int TextOf(SortingOptions option) => songSortType.First(type => type.sortOption == option).locID;

    public void UpdateViewBySorting(SortingOptions option)
    {
        // Must come first, because the button text is looked up from the order that this call
        // stores.
        Search.UpdateSearchSortingOptionSelected(option);
        Search.setSortingOptionButtonText(selectedFromMenu: true);
        PlaySound(SoundIDEnum.Snap);
        _Close();
    }

    public override CanvasSortingOverride[] GetCanvasToOverrideSortingOrder() => [new(Search.SortingButton, 1)];

    /// <summary>There is nothing to sort on any other screen.</summary>
    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews) =>
        UI.ShowView(UI.CurrentScreen == Search ? Id : ControllerViewID.SearchView);

    protected override void _OnInitialize() => _backgroundClick.Clicked += _Close;

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        var group = new ToggleGroup();
        // An order without section titles gets no button.
        foreach (var (option, locID) in songSortType.Where(type => SearchSections.TitlesOf(type.sortOption).Count > 0))
        {
            var button = OptionButton(locID, group);
            button.IsOn = option == Search.SearchSortingSelected;
            button.Clicked += () => UpdateViewBySorting(option);
            _sortButtonParent.Add(button);
        }
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        // Without this, the next showing would add a second set of buttons below the old ones.
        _sortButtonParent.DestroyChildren();
        _TellClosed();
    }

    protected override bool _OnBack(bool fromKey) => false;

    private void _Close()
    {
        _TellClosed();
        UI.HideView(this);
    }

    private void _TellClosed()
    {
        // The action is taken out before it runs. Closing reaches this method from both _Close and
        // _OnPreHide, and the second call then finds null.
        var action = OnClosePopupAction;
        OnClosePopupAction = null;
        action?.Invoke();
    }

    private sealed record SongSortType(SortingOptions sortOption, int locID);
}
