namespace Pexmoor;

/// <summary>One playlist of a grid, and the base of the records that stand for its rows.</summary>
public class PlaylistItemData : IDownloadItem
{
    public string categoryID = "";
    public bool isFeatured;

    /// <summary>The row that last showed this entry.</summary>
    public int rowindex;

    public virtual string DownloadId => categoryID;

    public virtual bool ShowsBanner => false;
}

/// <summary>One row of tiles.</summary>
public class PlaylistGridData : PlaylistItemData
{
    public List<PlaylistItemData> playlistItemData = [];

    /// <summary>The index of the row that holds a playlist's tile; -1 when none does.</summary>
    public static int RowOf(List<PlaylistItemData> rows, string? categoryID) =>
        rows.FindIndex(row => row is PlaylistGridData tiles && tiles.playlistItemData.Exists(it => it.categoryID == categoryID));
}

/// <summary>A row of up to three tiles.</summary>
public sealed class SmallPlaylistGridData : PlaylistGridData;

/// <summary>A row of up to two tiles.</summary>
public sealed class BigPlaylistGridData : PlaylistGridData;

/// <summary>A featured playlist; among the rows of a grid, the carousel.</summary>
public sealed class FeaturedPlaylistItemData : PlaylistItemData
{
    public override bool ShowsBanner => true;
}

/// <summary>An ordinary playlist of the landing grid.</summary>
public sealed class NonFeaturedPlaylistItemData : PlaylistItemData;

/// <summary>The landing grid's row of tabs.</summary>
public sealed class TabsItemData : PlaylistItemData;

/// <summary>A song pack, or the header above the packs.</summary>
public sealed class SongPackItemData : PlaylistItemData
{
    public SongPackManager.SongPackItem? songPackItem;
    public bool isHeader;

    public override string DownloadId => SongPackManager.Instance.GetSongPackCardCoverID(categoryID);

    /// <summary>The packs to list, in the server's order: those that are not featured and have a playlist.</summary>
    public static IEnumerable<SongPackItemData> Listed() => SongPackManager.Instance.SongPackItems
        .Where(pack => !pack.isFeatured && SongData.Instance.GetCategory(pack.name) is not null)
        .Select(pack => new SongPackItemData { categoryID = pack.name, songPackItem = pack });
}
