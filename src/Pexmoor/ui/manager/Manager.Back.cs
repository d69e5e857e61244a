/*
 * Routes a Back press through the modules, the top popup or the top screen, and on some tab
 * screens ends at the exit question, which is shown in the shared MetaPopup. One flag records that
 * this question is open, so that it is not opened twice and is closed when Back reaches a popup.
 * Changes of master and kicks are passed on here as well, to the view stack first and the modules
 * second.
 */
namespace Pexmoor;

// Back, the exit confirmation, and the room's news that every shown view hears.
public partial class ControllerView
{
    public partial class Manager
    {
        private bool _isExitPopupTriggered;

        /// <summary>The screens that have a tab in the footer.</summary>
        public IReadOnlyList<ControllerViewID> MainScreens { get; } =
        [
            ControllerViewID.SearchView, ControllerViewID.PlaylistView,
            ControllerViewID.LiveOpsScreenView, ControllerViewID.SongPacksScreenView,
        ];

        /// <summary>The views reached from a tab.</summary>
        public IReadOnlyList<ControllerViewID> SubScreens { get; } =
        [
            ControllerViewID.PlaylistSongsScreenView, ControllerViewID.GenericWebView, ControllerViewID.LobbyView,
            ControllerViewID.DanceView, ControllerViewID.LiveEventScreenView, ControllerViewID.PlaylistEventRewardScreenView,
        ];

        /// <summary>
        /// False too when the header view is missing, is hidden or does not host a back button.
        /// </summary>
        private bool HeaderShowsBack => _controlViews.GetValueOrDefault(ControllerViewID.HeaderFooterTabView)
            is { IsShowed: true } and IBackButtonHost { IsBackShowed: true };

        public bool IsMainscreen(ControllerViewID id) => MainScreens.Contains(id);

        public bool IsTabsMainScreen(ControllerViewID id) => IsMainscreen(id);

        public bool IsSubscreen(ControllerViewID id) => SubScreens.Contains(id);

        /// <summary>
        /// Narrower than IsSubscreen: the lobby and the dance view count as sub screens but not as
        /// tab ones.
        /// </summary>
        public bool IsTabsSubscreen(ControllerViewID id) =>
            id is not (ControllerViewID.LobbyView or ControllerViewID.DanceView) && IsSubscreen(id);

        /// <summary>Handles the Back key (<paramref name="fromKey"/> true) or the header's back button.</summary>
        public void ManageBack(bool fromKey)
        {
            if (!IsInputsActive)
                return;

            var backShowed = HeaderShowsBack;
            // Of the modules, the last one alone can claim Back for them, but once they go first
            // all of them are asked.
            var modulesFirst = backShowed
                || CurrentController is { IsBackOverride: true }
                || _modules is [.., { IsBackOverride: true }];
            // When no module answers true, Back falls through to the top view as if they had not
            // been asked.
            if (modulesFirst && _OfferBackToModules(fromKey))
            {
                _PlayBackSound();
                return;
            }

            if (CurrentController is not { } top)
                return;

            if (top.Type == ViewType.Popup)
            {
                _BackOnPopup(top, fromKey);
                _PlayBackSound();
            }
            else if (backShowed)
            {
                // The screen's answer is only logged; the sound plays either way.
                _AskBack(top, "screen", fromKey);
                _PlayBackSound();
            }
            else
            {
                _BackOnTabScreen(top.Id);
            }
        }

        public void ShowExitConfirmationPopup()
        {
            ChromecastLauncher.GetInstance()?.hideChromecastButton();
            Log.Info("Homeview: Inside ShowExitConfirmationPopup ");
            if (GetController<MetaPopup>(ControllerViewID.MetaPopup) is not { } popup)
                return;

            var question = LocalizationManager.Instance.GetLocalizedString(TextId.ExitQuestion);
            // Callbacks and captions pair up by position: Cancel refuses, Yes accepts.
            popup.SetTwoButtonsPopup(question, _CallbackRefusedCustomPopup, _CallbackAcceptedPopup, [TextId.Cancel, TextId.Yes]);

            // The question is gone as soon as the popup hides or is filled with something else.
            _isExitPopupTriggered = true;
            popup.WhenContentGoes(() => _isExitPopupTriggered = false);
            ShowView(ControllerViewID.MetaPopup);

            // A refused show, or a popup that is on its way out, leaves no question to answer.
            if (!popup.CanBeHidden)
                _isExitPopupTriggered = false;
        }

        public void _ManageControllerViewOnMaster(ControllerView controlView, ControllerChange controlChange) =>
            controlView._OnMasterChanged(controlChange);

        public void _ManageMasterSlaveUI() =>
            ShowView(AppCoreDatas.Instance.PlayerIsMaster ? ControllerViewID.PlaylistView : ControllerViewID.SlaveView);

        private static void _PlayBackSound() => AudioManagerScript.Instance.Play(SoundIDEnum.SnapBack, 1f);

        private static bool _AskBack(ControllerView view, string kind, bool fromKey)
        {
            var handled = view._OnBack(fromKey);
            if (handled)
                Log.Info($"UIManager: {kind} {view.Name} respond true to BACK");
            return handled;
        }

        private bool _OfferBackToModules(bool fromKey)
        {
            var handled = false;
            // Loops over a copy, so that a module leaving the list while it answers does not break
            // the loop. The |= still asks the remaining modules after one has said yes.
            foreach (var module in _modules.ToList())
                handled |= _AskBack(module, "module", fromKey);
            return handled;
        }

        private void _BackOnPopup(ControllerView popup, bool fromKey)
        {
            // A popup that answers true has dealt with Back itself and is not hidden here.
            if (!_AskBack(popup, "popup", fromKey))
                HideView(popup);

            if (_isExitPopupTriggered)
                _CloseExitConfirmation();
        }

        private void _BackOnTabScreen(ControllerViewID screen)
        {
            // Tested before IsMainscreen because PlaylistView matches both: there Back asks about
            // leaving, while from SearchView it first goes to PlaylistView.
            if (screen is ControllerViewID.SlaveView or ControllerViewID.HomeView or ControllerViewID.PlaylistView)
            {
                // Until IsFTUEPlaylistLimitedDone returns true, Back does nothing on these
                // screens.
                if (IsFTUEPlaylistLimitedDone() && !_isExitPopupTriggered)
                    ShowExitConfirmationPopup();
            }
            else if (IsMainscreen(screen))
            {
                ShowView(ControllerViewID.PlaylistView);
            }
        }

        private void _CloseExitConfirmation()
        {
            // Cleared first, so that the question no longer counts as open while the popup is
            // being hidden.
            _isExitPopupTriggered = false;
            HideView(ControllerViewID.MetaPopup);
        }

        private void _CallbackRefusedCustomPopup()
        {
            Log.Info("Back to the game");
            _CloseExitConfirmation();
        }

        private void _CallbackAcceptedPopup()
        {
            Log.Info("Ok bye bye");
            _CloseExitConfirmation();
            _MinimizeApp();
        }

        private static void _MinimizeApp() => Stage.Current.RequestQuit();

        private void _OnMasterChanged(ControllerChange info)
        {
            // Stored before the views are told, so that they and _ManageMasterSlaveUI read the new
            // role.
            AppCoreDatas.Instance.PlayerIsMaster = info.isController;
            _TellStackThenModules(view => _ManageControllerViewOnMaster(view, info));
        }

        private void _OnPlayerKicked(PlayerKicked info)
        {
            // The views hear of the kick, and whether the room was closed, before
            // ResetPlayerLeaveRoom runs.
            _TellStackThenModules(view => view._OnPlayerKicked(info.roomClosed));
            ResetPlayerLeaveRoom();
        }

        private void _TellStackThenModules(Action<ControllerView> notice)
        {
            _Tell(StackFromTop, notice);
            _Tell(_modules, notice);
        }
    }
}
