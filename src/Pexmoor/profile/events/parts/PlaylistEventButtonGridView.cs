/*
 * Leads from the live event's page to the rewards screen or to the current round's songs, and
 * reports each press under the event's name.
 */
namespace Pexmoor;

/// <summary>The two ways on from the live event's page: to its rewards and to its songs.</summary>
public sealed class PlaylistEventButtonGridView : Node
{
    public PlaylistEventButtonGridView()
    {
        (Flow, Gap) = (Flow.Row, Theme.Gap);
        Add(
            Kit.SecondaryButton(TextId.EventRewards, _OpenRewards, Icons.Gift).Growing(),
            Kit.PrimaryButton(TextId.EventSongs, _OpenPlaylist, Icons.Music).Growing());
    }

    private static void _OpenRewards()
    {
        AudioManagerScript.Instance.Play(SoundIDEnum.CVF_ClickUp);
        _Report(KvornManager.ButtonClickType.PlaylistEventRewardButton);
        UIManager.Instance.ShowView(ControllerViewID.PlaylistEventRewardScreenView);
    }

    private static void _OpenPlaylist()
    {
        // Reported only when the playlist really opened. The click sound is missing here because
        // EventPlaylist.Open plays it itself, whereas _OpenRewards has to play its own.
        if (EventPlaylist.Open(LivePlaylistEventManager.Instance.PlaylistEventInfo))
            _Report(KvornManager.ButtonClickType.FeaturedPlaylist);
    }

    private static void _Report(KvornManager.ButtonClickType button) =>
        KvornManager.Instance.SendButtonClicked(LivePlaylistEventManager.Instance.GetLiveEventName(), button);
}
