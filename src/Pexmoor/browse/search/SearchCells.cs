/*
 * Builds the rows of a song list, in which a section title or a row of song cells is drawn from a
 * list entry. HeaderSearchCategory is the grid's header cell and hands all its work to a
 * HeaderSearchItem, which stores the entry and sets the label. GridContainer instead fills a whole
 * row from a flat list, starting at a given index, and makes its song cells as they are first
 * needed. Rows are refilled by calling their set methods again, so the shown state has to come
 * from the latest call.
 */
namespace Pexmoor;

/// <summary>The base of the rows of a list of songs, which keep their entry and the size they were given.</summary>
public class BaseObjectSearchScroll : VirtualCell
{
    protected BaseScrollerObject? _data;
    protected float _resizedWidth;
    protected float _resizedHeight;

    public virtual void SetData(BaseScrollerObject data) => _data = data;

    public virtual void SetData(BaseScrollerObject data, float cellWidth, float cellHeight)
    {
        SetData(data);
        setResizedTransforms(cellWidth, cellHeight);
    }

    public void setResizedTransforms(float width, float height) => (_resizedWidth, _resizedHeight) = (width, height);
}

/// <summary>A section's title with a line after it.</summary>
public sealed class HeaderSearchItem : BaseObjectSearchScroll
{
    private readonly LocalizedText headerText = Kit.Title().Lines(1);

    public HeaderSearchItem() => Add(Kit.Row(headerText, Kit.Divider().Growing()));

    /// <summary>
    /// Read back from the label itself, so it is the text last set there.
    /// </summary>
    public string headerData => headerText.Text;

    public int headerRowIndex { get; private set; }

    public void SetDataSearch(HeaderSearchCategoryData data, int rowIndex)
    {
        SetData(data);
        headerRowIndex = rowIndex;
        headerText.SetText(data.headerText);
    }
}

/// <summary>The grid cell that heads a section.</summary>
public sealed class HeaderSearchCategory : VirtualCell
{
    private readonly HeaderSearchItem _headerSearchItemTemplate = new();

    public HeaderSearchCategory() => Add(_headerSearchItemTemplate.Spaced(new Insets(Top: Theme.Gap)));

    public string headerText => _headerSearchItemTemplate.headerData;

    public void SetData(HeaderSearchCategoryData data) => _headerSearchItemTemplate.SetDataSearch(data, data.rowIndex);
}

/// <summary>A row of song cells, for a list that has rows in place of a grid.</summary>
public sealed class GridContainer : BaseObjectSearchScroll
{
    private readonly List<ChooseSongItem> _spawnedSongItems = [];

    public GridContainer() => (Flow, Gap) = (Flow.Row, Theme.Gap);

    public string headerText { get; private set; } = "";

    public void SetData(IReadOnlyList<BaseScrollerObject> data, int startingIndex, int cellsPerRow, float width, float height)
    {
        setResizedTransforms(width, height);
        for (var place = 0; place < cellsPerRow; place++)
        {
            // Cells are added only when the row has none at this place, and are then refilled on
            // later calls. A cell takes the size in force when it is made.
            if (place == _spawnedSongItems.Count)
                _spawnedSongItems.Add(new ChooseSongItem().Sized(_resizedWidth, _resizedHeight).With(cell => Add(cell)));

            // Gives null past the end of the list or for an entry of another type. The cell is
            // then still handed the null, and is switched off below.
            var entry = data.ElementAtOrDefault(startingIndex + place) as ChooseSongItemData;
            // Integer division turns the flat index into a row number: if the constant were 3, a
            // start at 6 would give row 2.
            _spawnedSongItems[place].SetDataSearch(entry, startingIndex / ScrollerGridContainer.MAX_OBJECT_IN_GRID);
            _spawnedSongItems[place].Active = entry is { showSongItem: true };
            // The last song entry in the row decides the title. A row without one keeps the title
            // it had.
            if (entry is not null)
                headerText = entry.headerText ?? "";
        }
    }

    /// <summary>
    /// Null when no cell of this row holds the song. Cells that are switched off are searched too.
    /// </summary>
    public ChooseSongItem? GetChooseSongItem(string songId) => _spawnedSongItems.Find(cell => cell.SongID == songId);

    public void UpdateChooseSongItem() => _spawnedSongItems.ForEach(cell => cell.UpdateSongItemsFromEvent());
}
