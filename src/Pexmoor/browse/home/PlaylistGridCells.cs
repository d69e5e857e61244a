namespace Pexmoor;

/// <summary>A row of the home grid with room for a fixed number of tiles.</summary>
public abstract class PlaylistGridCell(int places) : TileRow
{
    public void UpdateCell(List<PlaylistItemData> tiles, float width, float height, int dataIndex) =>
        _Fill(tiles, places, new Vector2(width, height), dataIndex, tileIndex: 0);
}

/// <summary>A row of two large tiles.</summary>
public sealed class BigPlaylistGridCell() : PlaylistGridCell(MAX_OBJECT_IN_GRID)
{
    public const int MAX_OBJECT_IN_GRID = 2;
}

/// <summary>A row of three small tiles.</summary>
public sealed class SmallPlaylistGridCell() : PlaylistGridCell(MAX_OBJECT_IN_GRID)
{
    public const int MAX_OBJECT_IN_GRID = 3;
}

/// <summary>The title above the tiles.</summary>
public sealed class PlaylistHeaderCell()
    : VirtualCell(Kit.Title(TextId.AllPlaylists).Fitting().Spaced(Insets.Of(Theme.Gutter, 0)));
