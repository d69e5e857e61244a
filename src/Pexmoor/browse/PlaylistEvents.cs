namespace Pexmoor;

/// <summary>What the live events mean for one playlist.</summary>
public static class PlaylistEvents
{
    public static TimeSpan RoundTimeLeft => Events.GetPlaylistTimer();

    public static TimeSpan SingleEventTimeLeft => Events.GetSinglePlaylistEventTimer();

    public static string PlayerStars => Events.GetFormattedPlayerStarsCount();

    public static string PlayerCalories => Events.GetFormattedPlayerCaloriesCount();

    /// <summary>The stars of the player's faction; zero for a player who has none yet.</summary>
    public static string FactionStars =>
        LivePlaylistEventManager.GetFormattedTotalStarsCount(Events.GetCurrentUserFactionData()?.totalStarsWon ?? 0);

    /// <summary>A new player sees nothing of the events but their countdowns.</summary>
    public static bool AreUnlocked => UIManager.Instance.IsFTUEPlaylistSongsUnlockDone();

    private static LivePlaylistEventManager Events => LivePlaylistEventManager.Instance;

    private static PlayListInfo? Round => Events.PlaylistEventInfo;

    private static PlayListInfo? Single => Events.SinglePlaylistEventInfo;

    private static PlaylistEventData? LiveEvent => Events.EventData;

    /// <summary>The live event's current round, if it is danced on this playlist.</summary>
    public static PlayListInfo? RoundOn(SongCategory? playlist) => IsAbout(Round, playlist) ? Round : null;

    /// <summary>The single-playlist event, if it is this playlist's. It may be over.</summary>
    public static PlayListInfo? SingleEventOn(SongCategory? playlist) => IsAbout(Single, playlist) ? Single : null;

    public static PlayListInfo? RunningSingleEventOn(SongCategory? playlist) =>
        SingleEventTimeLeft == TimeSpan.Zero ? null : SingleEventOn(playlist);

    public static void OpenLiveEvent()
    {
        KvornManager.Instance.SendButtonClicked(Events.GetLiveEventName(), KvornManager.ButtonClickType.PlaylistEventButton);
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
