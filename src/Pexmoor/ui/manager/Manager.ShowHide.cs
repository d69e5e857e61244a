namespace Pexmoor;

// The two entry points, and what they decide for each kind of view.
public partial class ControllerView
{
    public partial class Manager
    {
        /// <summary>The screen that is drawn. It lags behind <see cref="CurrentScreen"/> while it animates out.</summary>
        private ControllerView? _visibleScreen;
        private bool _changingScreen;

        private readonly List<ControllerView> _popupsWaitingTurn = [];

        /// <summary>While set, popups are refused, not queued; only those that must be answered wait for their turn.</summary>
        public bool BlockPopups { get; set; }

        /// <summary>A popup that must be answered is up, or waits to come up once popups are let in again.</summary>
        public bool HasPopupToAnswer =>
            _popupsWaitingTurn.Count > 0 || _screensAndPopups.Exists(view => view.MustBeAnswered);

        /// <summary>Shows a view, after closing the song card or asking about unsaved changes to the dancer card.</summary>
        public void ShowView(ControllerViewID id, ControllerView? contrViewToHide = null)
        {
            // An id with no view is logged, and must not close a card or ask about changes for nothing.
            if (GetController(id) is null)
                return;

            if (_CollapsesSongCard(id))
                DelayFrameCall(() => ShowView(GetController(id), contrViewToHide), 1);
            else if (!_AsksToSaveDancerCard(id))
                ShowView(GetController(id), contrViewToHide);
        }

        /// <summary>Shows a view at once. One that is shown already, or still animating out, is left alone.</summary>
        public void ShowView(ControllerView? controlView, ControllerView? contrViewToHide = null)
        {
            switch (controlView)
            {
                case null or { IsShowed: true }:
                    return;
                case { Type: ViewType.Popup, MustBeAnswered: true } when BlockPopups:
                    _ShowOnceLetIn(controlView);
                    return;
                case { Type: ViewType.Popup } when BlockPopups:
                    Log.Info($"UIManager: we block the popup {controlView.Name}");
                    return;
                case { Type: ViewType.Popup }:
                    _ShowPopup(controlView);
                    break;
                case { Type: ViewType.Screen }:
                    _ShowScreen(controlView);
                    break;
                default:
                    _ShowModule(controlView, contrViewToHide);
                    break;
            }
        }

        public void HideView(ControllerViewID id, ControllerView? contrViewToShow = null, Action? onComplete = null) =>
            HideView(GetController(id), contrViewToShow, onComplete);

        /// <summary>
        /// Hides a module or the popup on top. <paramref name="onComplete"/> runs once the view is hidden, also when it was
        /// hidden or hiding already; it does not run when the request has no effect (a screen, a covered popup).
        /// </summary>
        public void HideView(ControllerView? controlView, ControllerView? contrViewToShow = null, Action? onComplete = null)
        {
            if (controlView is null)
                return;

            controlView._shouldBeHided = false;
            if (!controlView.CanBeHidden || controlView._hide is not null)
            {
                controlView._WhenHidden(onComplete);
                return;
            }

            if (controlView.Type == ViewType.Module)
                _HideModule(controlView, contrViewToShow, onComplete);
            else if (controlView.Type == ViewType.Popup)
                _HidePopup(controlView, onComplete);
            else
                _OverrideCanvasOrderForSceneObject(controlView, false);
        }

        /// <summary>Takes every popup off the stack at once, with no focus notices and no sounds.</summary>
        public void HideAllPopups()
        {
            while (CurrentPopup is { } popup)
            {
                _OverrideCanvasOrderForSceneObject(popup, false);
                popup._HideView(null, null);
                _screensAndPopups.Remove(popup);
            }
        }

        /// <summary>Shows the modules that a view lists; for its <c>_OnPreShow</c>.</summary>
        public void ShowModulesOf(ControllerView view, ControllerView? contrViewToHide)
        {
            foreach (var id in view.GetModulesToShow() ?? [])
                ShowView(id, contrViewToHide);
        }

        /// <summary>Hides the modules that a view lists; for its <c>_OnPreHide</c>.</summary>
        public void HideModulesOf(ControllerView view, ControllerView? contrViewToShow)
        {
            foreach (var id in view.GetModulesToHide() ?? [])
                HideView(id, contrViewToShow);
        }

        // Start-up would wait for an answer to a popup that never came.
        private void _ShowOnceLetIn(ControllerView popup)
        {
            if (_popupsWaitingTurn.Contains(popup))
                return;

            Log.Info($"UIManager: the popup {popup.Name} waits until popups are let in");
            _popupsWaitingTurn.Add(popup);
            WaitWhile(() => BlockPopups, () =>
            {
                _popupsWaitingTurn.Remove(popup);
                if (popup.MustBeAnswered)
                    ShowView(popup);
            });
        }

        private bool _CollapsesSongCard(ControllerViewID id) =>
            ((ControllerViewID[])[ControllerViewID.PlaylistSongsScreenView, ControllerViewID.SearchView]).Any(screen =>
                _controlViews.GetValueOrDefault(screen) is ISongCardHost host and ControllerView { IsShowed: true }
                && host.UnselectAndHideSongExpandView(true, id));

        private bool _AsksToSaveDancerCard(ControllerViewID id)
        {
            if (CurrentController is not IUnsavedChanges { RemindUserToSave: true } editor
                || !AppCoreDatas.Instance.PlayerIsMaster
                || _controlViews.GetValueOrDefault(id) is not { Type: ViewType.Screen })
            {
                return false;
            }

            editor._ShowPopup(id);
            return true;
        }

        private void _ShowScreen(ControllerView screen)
        {
            HideAllPopups();
            _screensAndPopups.Clear();
            _screensAndPopups.Add(screen);
            _HandleKvornTracking(screen);

            if (!_changingScreen)
                _LeaveVisibleScreen();
            else if (_visibleScreen?._hide is { } hide)
                hide.ViewToShow = screen;
        }

        private void _LeaveVisibleScreen()
        {
            _changingScreen = true;
            if (_visibleScreen is { } leaving)
                leaving._HideView(CurrentScreen, () => _EnterCurrentScreen(leaving));
            else
                _EnterCurrentScreen(null);
        }

        /// <summary>Shows the last screen asked for, which need not be the one that the old screen left for.</summary>
        private void _EnterCurrentScreen(ControllerView? left)
        {
            var screen = _visibleScreen = CurrentScreen;
            screen?._ShowView(left);
            _changingScreen = false;
            if (screen is null || screen == CurrentScreen)
                return;

            // It sent the player elsewhere from its own pre-show, before anything of it was drawn.
            screen._AddCustomBehavior(CustomBehavior.SkipOutAnimation);
            _LeaveVisibleScreen();
        }

        private void _ShowPopup(ControllerView popup)
        {
            _ManageLostFocus(popup);
            _screensAndPopups.Add(popup);
            SetChildAsLastChildren(popup);
            popup._CustomShowSound();
            _OverrideCanvasOrderForSceneObject(popup, true);
            popup._ShowView(null);
            _HandleKvornTracking(popup);

            // Its own pre-show changed the screen, which took it off the stack before it could be hidden.
            if (!_screensAndPopups.Contains(popup))
                HideView(popup);
        }

        private void _HidePopup(ControllerView popup, Action? onComplete)
        {
            var place = _screensAndPopups.IndexOf(popup);
            if (place >= 0 && popup != CurrentController)
            {
                _HideCoveredPopup(popup, onComplete);
                return;
            }

            if (!popup._HideView(null, onComplete) || place < 0)
                return;

            // With no out animation the completion has run by now, and may have shown other views or this one again.
            if (_screensAndPopups.ElementAtOrDefault(place) == popup)
            {
                _screensAndPopups.RemoveAt(place);
                if (place == _screensAndPopups.Count)
                    _ManageReFocus(popup);
            }
            if (!popup._CustomHideSound())
                popup.PlaySound(SoundIDEnum.SnapBack);
            if (!_screensAndPopups.Contains(popup))
                _OverrideCanvasOrderForSceneObject(popup, false);
        }

        private void _HideCoveredPopup(ControllerView popup, Action? onComplete)
        {
            // The player has no way to close the loading popup, so its request is never dropped.
            if (popup.Id == ControllerViewID.LoadingView || _PeekPopupsAreMarkedToBeHided(popup))
            {
                popup._WhenHidden(onComplete);
                popup.Run(popup._HideWhenBecomePeekPopup());
            }
            else
            {
                _OverrideCanvasOrderForSceneObject(popup, false);
            }
        }

        private void _ShowModule(ControllerView module, ControllerView? contrViewToHide)
        {
            const CustomBehavior SkipEntry = CustomBehavior.SkipInAnimation | CustomBehavior.SkipLoading;
            if (contrViewToHide is not null)
                _ManageCustomSkipPhase(module, contrViewToHide, SkipEntry, true);
            _modules.Add(module);
            _OverrideCanvasOrderForSceneObject(module, true);
            module._ShowView(null);
        }

        private void _HideModule(ControllerView module, ControllerView? contrViewToShow, Action? onComplete)
        {
            _modules.Remove(module);
            if (contrViewToShow is not null)
                _ManageCustomSkipPhase(module, contrViewToShow, CustomBehavior.SkipOutAnimation, false);
            _OverrideCanvasOrderForSceneObject(module, false);
            module._HideView(null, onComplete);
        }

        /// <summary>A module that both the leaving and the coming view list is switched off and on with no animation.</summary>
        private static void _ManageCustomSkipPhase(
            ControllerView controlView, ControllerView other, CustomBehavior customBeh, bool skipIn)
        {
            if ((skipIn ? other.GetModulesToHide() : other.GetModulesToShow())?.Contains(controlView.Id) == true)
                controlView._AddCustomBehavior(customBeh);
        }
    }
}
