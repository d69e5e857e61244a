namespace Pexmoor;

/// <summary>A row of playlist info tabs, which whoever holds the row has to fill.</summary>
public sealed class GridContainerPlaylistSongsInfo : BaseObjectCoverflowScroll
{
    public GridContainerPlaylistSongsInfo() => (Flow, Gap) = (Flow.Row, Theme.Gap);

    public void SetData(int maxObjectInGrid)
    {
        while (Children.Count < maxObjectInGrid)
            Add(new PlaylistSongsInfoTab().Growing());
    }
}
