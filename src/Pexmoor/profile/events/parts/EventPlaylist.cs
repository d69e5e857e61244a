namespace Pexmoor;

/// <summary>The way from an event's views to its songs.</summary>
internal static class EventPlaylist
{
    private const int GridIndex = 1;

    /// <summary>False when the catalogue has no such playlist.</summary>
    public static bool Open(PlayListInfo? info)
    {
        var songs = UIManager.Instance.View<PlaylistSongsScreenView>();
        if (SongData.Instance.GetCategoryByTrackingName(info?.category_name) is not { } playlist
            || !songs.SetPlaylistInfo(playlist.id, GridIndex, null))
        {
            return false;
        }

        UIManager.Instance.ShowView(songs.Id);
        songs.PlaySound(SoundIDEnum.CVF_ClickUp);
        EventManager.Instance.SendEvent(EventSignal.PlaylistSelectedFromMobile);
        return true;
    }
}
