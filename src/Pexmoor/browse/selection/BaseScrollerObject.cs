namespace Pexmoor;

/// <summary>One entry of a grid.</summary>
public class BaseScrollerObject;

/// <summary>A song's entry in a grid.</summary>
public sealed class ChooseSongItemData : BaseScrollerObject, IDownloadItem
{
    public string songID = "";
    public string categoryID = "";
    public string playlistTrackingName = "";
    public int RowIndex;
    public int CellIndex;
    public bool showSongItem;

    /// <summary>The title of the entry's section, in a grid that has sections.</summary>
    public string? headerText;

    /// <summary>The song counts as played in the event that runs on its playlist.</summary>
    public bool specialPlaylistRewardSongPlayed;
    public SongPackDatas songPackDatas = new();

    /// <summary>The grid that wants to hear of the cell's selection, if any does.</summary>
    public BaseCalculateGridElement? scrollerItemController;

    public string DownloadId => songID;
}

/// <summary>The title of a section of songs.</summary>
public sealed class HeaderSearchCategoryData : BaseScrollerObject
{
    public string headerText = "";

    /// <summary>The place of the section's first song among the results.</summary>
    public int rowIndex;
}

/// <summary>The pack that a song entry belongs to.</summary>
public sealed class SongPackDatas
{
    public SongPackManager.SongPackItem? songPackItem;
}
