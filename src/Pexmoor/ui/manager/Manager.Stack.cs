namespace Pexmoor;

// What is on screen: the stack, the modules, their notices and their drawing order.
public partial class ControllerView
{
    public partial class Manager
    {
        /// <summary>The current screen first, then the open popups; the last is on top.</summary>
        private readonly List<ControllerView> _screensAndPopups = [];
        private readonly List<ControllerView> _modules = [];
        private string? _kvornPrevPage;

        public ControllerView? CurrentController => _screensAndPopups.LastOrDefault();
        public ControllerViewID CurrentPage => CurrentController?.Id ?? ControllerViewID.None;
        public ControllerView? CurrentPopup => CurrentController is { Type: ViewType.Popup } popup ? popup : null;
        public ControllerView? CurrentScreen => _screensAndPopups.FindLast(view => view.Type == ViewType.Screen);
        public int CountPopupAndScreenDisplayed => _screensAndPopups.Count;

        /// <summary>The screen is one of a song's, from the lobby to the recap, which no notice may interrupt.</summary>
        public bool IsSongUnderWay => CurrentScreen?.Id is ControllerViewID.LobbyView or ControllerViewID.SongLoadingView
            or ControllerViewID.DanceView or ControllerViewID.RecapScoreView;

        private IEnumerable<ControllerView> StackFromTop => Enumerable.Reverse(_screensAndPopups);

        /// <summary>Makes a node draw above its siblings.</summary>
        public static void SetChildAsLastChildren(Node transform) => transform.SiblingIndex = int.MaxValue;

        /// <summary>Makes a node draw directly below one of its siblings.</summary>
        public static void PlaceBelow(Node node, Node sibling) =>
            node.SiblingIndex = sibling.SiblingIndex - (node.SiblingIndex < sibling.SiblingIndex ? 1 : 0);

        /// <summary>Makes a node draw directly above one of its siblings.</summary>
        public static void PlaceAbove(Node node, Node sibling) =>
            node.SiblingIndex = sibling.SiblingIndex + (node.SiblingIndex > sibling.SiblingIndex ? 1 : 0);

        /// <summary>The popup below the one on top, if there is one.</summary>
        public ControllerView? GetPopupJustBehind(ControllerView controlView) =>
            _screensAndPopups is [.., { Type: ViewType.Popup } behind, _] ? behind : null;

        public void ManageShowHideNotifs(ControllerViewID id, bool show)
        {
            _Tell(_modules, view => view._OnShowHideNotif(id, show));
            _Tell(StackFromTop, view => view._OnShowHideNotif(id, show));
        }

        /// <summary>Walks a copy: the views show and hide each other as they hear the news.</summary>
        private static void _Tell(IEnumerable<ControllerView> views, Action<ControllerView> notice)
        {
            foreach (var view in views.ToList())
                _Guarded(() => notice(view));
        }

        private void _ManageLostFocus(ControllerView popupShown) => _TellTopThenModules(view => view._OnLostFocus(popupShown));

        private void _ManageReFocus(ControllerView popupHide) => _TellTopThenModules(view => view._OnReFocus(popupHide));

        private void _TellTopThenModules(Action<ControllerView> notice)
        {
            if (CurrentController is { } top)
            {
                _Tell([top], notice);
                CheckFTUEScreen(top.Id);
            }
            _Tell(_modules, notice);
        }

        private bool _PeekPopupsAreMarkedToBeHided(ControllerView controlView) =>
            StackFromTop.TakeWhile(view => view != controlView).All(view => view._shouldBeHided);

        private static void _OverrideCanvasOrderForSceneObject(ControllerView contrViewToShow, bool showingView)
        {
            foreach (var entry in contrViewToShow.GetCanvasToOverrideSortingOrder() ?? [])
            {
                if (showingView)
                    _OverrideCanvasSortingOrder(entry);
                else
                    _DisableCanvasOverride(entry);
            }
        }

        private static void _OverrideCanvasSortingOrder(CanvasSortingOverride canvas)
        {
            if (canvas.sceneObjectCanvas is not { } node)
                return;

            if (node.IsLive)
                node.SortOrder = canvas.orderInLayer;
            else
                Log.Error($"UIManager: can't change the sorting override of {node.Name} because its object is not active");
        }

        // Also for a node that was switched off meanwhile, or it would come back above every popup.
        private static void _DisableCanvasOverride(CanvasSortingOverride canvas) => canvas.sceneObjectCanvas?.SortOrder = null;

        private void _HandleKvornTracking(ControllerView controlView)
        {
            if (controlView is not ({ Type: ViewType.Screen }
                or { Id: ControllerViewID.DancerCardPopup or ControllerViewID.EditDancerCardPopup }))
            {
                return;
            }

            var screenName = controlView.Id.ToString();
            KvornManager.Instance.SendGameScreen(screenName, _kvornPrevPage);
            _kvornPrevPage = screenName;
        }
    }
}
