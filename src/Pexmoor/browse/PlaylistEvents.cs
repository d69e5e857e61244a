namespace Pexmoor;

/// <summary>What the live events mean for one playlist.</summary>
public static class PlaylistEvents
{
    // WIRE: private static LivePlaylistEventManager Events => LivePlaylistEventManager.Instance; and answer the five below from it:
    // WIRE: LivePlaylistEventManager GetPlaylistTimer(), GetSinglePlaylistEventTimer(), PlaylistEventInfo, SinglePlaylistEventInfo, its PlaylistEventData
    public static TimeSpan RoundTimeLeft => TimeSpan.Zero;

    public static TimeSpan SingleEventTimeLeft => TimeSpan.Zero;

    // WIRE: answer the two below with LivePlaylistEventManager GetFormattedPlayerStarsCount() and GetFormattedPlayerCaloriesCount()
    public static string PlayerStars => "";

    public static string PlayerCalories => "";

    /// <summary>A new player sees nothing of the events but their countdowns.</summary>
    public static bool AreUnlocked => UIManager.Instance.IsFTUEPlaylistSongsUnlockDone();

    private static PlayListInfo? Round => null;

    private static PlayListInfo? Single => null;

    private static PlaylistEventData? LiveEvent => null;

    /// <summary>The live event's current round, if it is danced on this playlist.</summary>
    public static PlayListInfo? RoundOn(SongCategory? playlist) => IsAbout(Round, playlist) ? Round : null;

    /// <summary>The single-playlist event, if it is this playlist's. It may be over.</summary>
    public static PlayListInfo? SingleEventOn(SongCategory? playlist) => IsAbout(Single, playlist) ? Single : null;

    public static PlayListInfo? RunningSingleEventOn(SongCategory? playlist) =>
        SingleEventTimeLeft == TimeSpan.Zero ? null : SingleEventOn(playlist);

    public static void OpenLiveEvent()
    {
        // WIRE: KvornManager.Instance.SendButtonClicked(LivePlaylistEventManager.Instance.GetLiveEventName(), KvornManager.ButtonClickType.PlaylistEventButton);
        UIManager.Instance.ShowView(ControllerViewID.LiveEventScreenView);
    }

    /// <summary>An event's playlist is listed only while its turn lasts.</summary>
    public static bool Hide(SongCategory playlist, bool hideAllRounds)
    {
        var isRound = LiveEvent?.eventPlaylistsName.Contains(playlist.trackingId) == true;
        return (isRound && (hideAllRounds || RoundOn(playlist) is null))
            || (SingleEventOn(playlist) is not null && SingleEventTimeLeft == TimeSpan.Zero);
    }

    private static bool IsAbout(PlayListInfo? info, SongCategory? playlist) =>
        info is { category_name: not "" } && info.category_name == playlist?.trackingId;
}
