namespace Pexmoor.Journeys;

/// <summary>What the journeys about the playlists and the packs share.</summary>
internal static class HomeSteps
{
    extension(Phone phone)
    {
        public PlaylistHomeScreenView Home => phone.UI.View<PlaylistHomeScreenView>();

        public VirtualGrid HomeGrid => phone.Home.Find<VirtualGrid>()!;

        public ScrollerGridPlaylistHomeController HomeRows => phone.Home.Find<ScrollerGridPlaylistHomeController>()!;

        /// <summary>The cards of one kind that are on screen, from the top left.</summary>
        public List<T> Cards<T>() where T : CoverCard =>
        [
            .. phone.Stage.Root.FindAll<T>().Where(card => card.IsLive)
                .OrderBy(card => (card.CanvasBounds.Top, card.CanvasBounds.Left)),
        ];

        public void WaitForCovers()
        {
            phone.WaitForDownloads();
            phone.Until(() => phone.Cards<CoverCard>().TrueForAll(card => card.Cover.Image is { Width: > 100 }));
        }

        /// <summary>A new player's way in: the tutorial's tile, the only one the mask lets through, and its songs.</summary>
        public PlaylistSongsScreenView OpenTutorialPlaylist()
        {
            phone.Shows(ControllerViewID.FTUEBackgroundView);
            phone.Tap(phone.Home.GetRowRectTransform(phone.Store.FTUE_CATEGORY_ID!)!);
            return phone.Shows<PlaylistSongsScreenView>();
        }

        /// <summary>On the tutorial's playlist, asks to dance its first song.</summary>
        public void DanceTutorialSong()
        {
            phone.TapText("Paper Comet");
            phone.Tap("Dance");
        }

        /// <summary>Closes whatever an event has opened over the playlists.</summary>
        public void SettleOnPlaylists()
        {
            phone.WaitForDownloads();
            phone.UI.HideAllPopups();
            phone.Calm();
            phone.Shows<PlaylistHomeScreenView>();
        }

        /// <summary>One field of every telemetry event with this tag.</summary>
        public List<string?> Reported(string tag, string field) =>
            [.. phone.Device.Services.Sdk.Events.Where(sent => sent.Tag == tag).Select(sent => sent.Data[field]?.ToString())];
    }
}
