namespace Pexmoor;

// Where the player goes after a song, after leaving a room, and for the privacy settings.
public partial class ControllerView
{
    public partial class Manager
    {
        /// <summary>Time for a song list to show and settle before a song is selected in it.</summary>
        private const float ReselectDelay = 1;

        /// <summary>After a song: back to where it was chosen.</summary>
        public void ShowSongSelectedScreen()
        {
            if (!AppCoreDatas.Instance.PlayerIsMaster)
            {
                ShowView(ControllerViewID.SlaveView);
                return;
            }

            switch (_CurrentSong())
            {
                case { PlayedFrom: ControllerViewID.SearchView } song:
                    _ShowAfterSong(ControllerViewID.SearchView);
                    _SelectSoon(song);
                    break;
                case { PlayedFrom: ControllerViewID.PlaylistSongsScreenView } song:
                    _SetPlaylist(song.CategoryId);
                    _ShowAfterSong(ControllerViewID.PlaylistSongsScreenView);
                    _SelectNextSongSoon(song);
                    break;
                default:
                    _ShowAfterSong(ControllerViewID.PlaylistView);
                    break;
            }
        }

        /// <summary>After leaving or losing the room: forgets it and returns to browsing.</summary>
        public void ResetPlayerLeaveRoom()
        {
            Log.Info("in UIManager_tools ResetPlayerLeaveRoom");
            ForgetRoom();

            // The first song ends with the dancer card, which opens over the dance screen.
            if (CurrentScreen?.Id != ControllerViewID.DanceView || IsFTUESongCompleteDone())
                _ReturnToBrowsing();
        }

        /// <summary>Ends the link, the cast session and the phone's role in the room. The screen stays.</summary>
        public void ForgetRoom()
        {
            ConnectionManager.Instance.Disconnect();
            HideView(ControllerViewID.LoadingView);
            var noRoomColor = ColorToolManager.Instance.DefaultColor.raceTrackColor;
            EventManager.Instance.SendEvent(EventSignal.RacetrackColorUpdated, noRoomColor);
            if (ChromecastLauncher.GetInstance() is { } cast && cast.IsAppConnected())
                cast.StopRemoteSession();

            var store = AppCoreDatas.Instance;
            store.roomNumber = 0;
            store.PlayerIsMaster = true;
            store.IsDeviceAsController = false;
            store.MasterCode = "";
            GetController(ControllerViewID.HeaderFooterTabView)?.FindChildElement<RoomView>("RoomView")?.ManageDisplay();
        }

        /// <summary>Opens the privacy settings that fit the player's age and region.</summary>
        public void ShowGDPRPrivacySettings()
        {
            var store = AppCoreDatas.Instance;
            if (store.GDPRCOPPASettings is not { } settings)
            {
                // Before the consent has been read there is nothing true to show, and a blank record would read as a minor.
                Log.Error("UIManager: ShowGDPRPrivacySettings there is no consent record yet");
                return;
            }

            KvornManager.Instance.SendGDPRConsentPopupDisplay("Settings_Page");
            var id = settings.age < ProtectRulePopup.AgeOfConsent ? ControllerViewID.SettingsPrivacyMinorPopup
                : store.IsPLayerFromEURegion() ? ControllerViewID.SettingsPrivacyEUPopup
                : ControllerViewID.SettingsPrivacyPopup;

            var popup = GetController(id);
            (popup as IConsentCheckBoxes)?.SetCheckBoxes(settings);
            ShowView(popup);
        }

        /// <summary>The combined consent popup was retired, so there is nothing to show.</summary>
        public void ShowGDPRCOPPASettingPopup() { }

        private void _ReturnToBrowsing()
        {
            var song = _CurrentSong();
            var target = Array.Find(
                [ControllerViewID.PlaylistSongsScreenView, ControllerViewID.SearchView],
                screen => song?.PlayedFrom == screen || CurrentScreen?.Id == screen);
            if (song is null || target == ControllerViewID.None)
            {
                ShowView(ControllerViewID.PlaylistView);
                return;
            }

            if (target == ControllerViewID.PlaylistSongsScreenView)
                _SetPlaylist(song.CategoryId);
            _SelectSoon(song);
            ShowView(GetController(target));
        }

        private static ChosenSong? _CurrentSong()
        {
            var game = GameManager.Instance;
            return game is { CurrentCategoryID.Length: > 0, CurrentSongID.Length: > 0 }
                ? new ChosenSong(game.CurrentCategoryID, game.CurrentSongID, game.SongPlayedFrom)
                : null;
        }

        private void _ShowAfterSong(ControllerViewID id)
        {
            var screen = GetController(id);
            if (screen is IPromptsAfterSong prompts)
            {
                prompts.SetRateUsState();
                prompts.SetZuvconnectPromoState();
            }
            ShowView(screen);
        }

        private void _SetPlaylist(string categoryId) =>
            (GetController(ControllerViewID.PlaylistSongsScreenView) as PlaylistSongsScreenView)?.SetPlaylistInfo(categoryId, 1, null);

        private void _SelectSoon(ChosenSong song) => DelayTimeCall(ReselectDelay, () => _Select(song));

        private void _SelectNextSongSoon(ChosenSong song)
        {
            var next = SongData.Instance.GetNextSong(song.SongId, song.CategoryId);
            if (string.IsNullOrEmpty(next))
                return;

            DelayTimeCall(ReselectDelay, () =>
            {
                _Select(song with { SongId = next });
                ConnectionManager.Instance.SendNavRestAtSong(next, song.CategoryId);
            });
        }

        private static void _Select(ChosenSong song) =>
            EventManager.Instance.SendEvent(EventSignal.SongNavRest, new SongClickedData(song.CategoryId, song.SongId));

        private sealed record ChosenSong(string CategoryId, string SongId, ControllerViewID PlayedFrom);
    }
}
