namespace Pexmoor;

/// <summary>A song of a playlist, with its artist.</summary>
public sealed class PlaylistSongItem : SongCell
{
    public PlaylistSongItem() => _artistName.Active = true;

    /// <summary>The place of its entry in the grid.</summary>
    public int RowIndex { get; private set; }

    public override void SetDataSearch(ChooseSongItemData? data, int index)
    {
        RowIndex = index;
        base.SetDataSearch(data, index);
    }

    protected override void OnSelectionChanged(bool sortingTextSelected)
    {
        if (!Selected)
            return;

        Screen?.ShowSongExpandView();
        EventManager.Instance.SendEvent(EventSignal.ShowPlaylistLiveInfo, false);
    }

    protected override void OnTapped() => EventManager.Instance.SendEvent(EventSignal.ShowPlaylistLiveInfo, true);
}
