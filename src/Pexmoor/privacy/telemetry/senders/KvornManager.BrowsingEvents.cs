/*
 * Sends the telemetry for browsing songs: previews, searches, favourites and likes. The methods
 * fill a payload from their arguments and from shared state such as CurrentSong and trackingInfo,
 * then hand it to _HeaderAttributesEvent. The two preview methods share the timer named
 * PREVIEW_STOP, so SendPreviewStart has to run first for SendPreviewStop to measure anything.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    private const int PreviewSeconds = 30;

    public void SendPreviewStart()
    {
        _CounterTimerStart(PREVIEW_STOP);
        _HeaderAttributesEvent(PREVIEW_START, new PreviewStart
        {
            mapName = CurrentSong,
            playerPreviewNbLTD = trackingInfo.prevNbLTD++,
            played_through = (Ui?.CurrentScreen?.Id ?? ControllerViewID.None).ToString(),
        });
    }

    /// <summary>
    /// Both operands of the division are integers, so the fraction is dropped before the
    /// multiplication: 29 seconds give 0, and 75 give 75 / 30 = 2, sent as 200.
    /// </summary>
    public void SendPreviewStop(bool fullscreen) => _HeaderAttributesEvent(PREVIEW_STOP, new PreviewStop
    {
        mapName = CurrentSong,
        playerPreviewNbLTD = trackingInfo.prevNbLTD,
        // Only whole plays count: 0, 100, 200 and so on.
        completionRate = _CounterTimerStop(PREVIEW_STOP) / PreviewSeconds * 100,
        fullScreen = fullscreen,
        reasonStopPreview = previewVideoStop.ToString(),
    });

    public void SendSongSearch(SongSearch record)
    {
        // The caller's record is changed here. It gets the count from before the increment: with 7
        // stored, 7 is sent and 8 is kept.
        record.searchCountLTD = trackingInfo.searchCountLTD++;
        _HeaderAttributesEvent(SONG_SEARCH, record);
    }

    public void SendPlayerFavoriteChanged(bool songAdded) =>
        _HeaderAttributesEvent(PLAYER_FAVORITE_CHANGE, new PlayerFavoriteChange
        {
            mapName = CurrentSong,
            songAdded = songAdded,
            nbFavorites = Store.favoriteSongIds.Count,
            lastMap = GameManager.Instance.lastMapPlayed,
        });

    public void SendPlayerClickedLikeButton(string? categoryId, bool isLiked) =>
        _HeaderAttributesEvent(PLAYER_CLICKED_LIKE_BUTTON,
            new PlayerClickedLikeButton { categoryId = categoryId, isLiked = isLiked });
}
