/*
 * Keeps the canvas's views in a dictionary by id, and starts, looks up and orders them. OnCreate
 * claims the single instance, finds the canvas and fills the dictionary, so it has to run before
 * any lookup. OnStart then subscribes to the events and shows the views that are already active.
 * After that the frame methods pass on the Back key and write tutorial data that is waiting to be
 * saved.
 */
namespace Pexmoor;

public partial class ControllerView
{
    /// <summary>Registers the scene's views, and shows and hides them. The app's own is <see cref="UIManager"/>.</summary>
    public partial class Manager : Node
    {
        public const string CanvasName = "Canvas";

        private readonly Dictionary<ControllerViewID, ControllerView> _controlViews = [];
        /// <summary>
        /// Null until OnCreate has looked it up; a manager that fails its claim leaves it null.
        /// </summary>
        private Node? _eventSystem;

        /// <summary>The root of every view.</summary>
        public Node CanvasRoot { get; private set; } = null!;

        /// <summary>Every registered view, in the order of the scene.</summary>
        public IReadOnlyCollection<ControllerView> Views => _controlViews.Values;

        /// <summary>A second manager in the scene does nothing.</summary>
        private bool IsTheManager => Instances.Find<Manager>() == this;

        /// <summary>The view that a deep link's host names, or <see cref="ControllerViewID.None"/>.</summary>
        public ControllerViewID FindControllerViewFromUri(Uri uri) => Enum.GetValues<ControllerViewID>()
            .FirstOrDefault(id => uri.Host.Equals(id.ToString(), StringComparison.OrdinalIgnoreCase));

        /// <summary>
        /// Logs nothing for a missing id, unlike GetController, so it suits a view that may be
        /// absent.
        /// </summary>
        public bool IsControllerExist(ControllerViewID id) => _controlViews.ContainsKey(id);

        public ControllerView? GetController(ControllerViewID id)
        {
            if (!_controlViews.TryGetValue(id, out var view))
                Log.Error($"UIManager: can't find controller with id: {id}");
            // Null after a miss, because TryGetValue then sets the out value to its default.
            return view;
        }

        public T? GetController<T>(ControllerViewID id) where T : class
        {
            var view = GetController(id);
            // A missing view was logged by GetController already, so only a view of another class
            // is reported here.
            if (view is not (null or T))
                Log.Error($"UIManager: can't cast controller view with id {id} in {typeof(T).Name}");
            return view as T;
        }

        /// <summary>The view of that class, which the scene must have.</summary>
        public T View<T>() where T : ControllerView =>
            Views.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

        /// <summary>
        /// Removes whatever is registered under the view's id; an id that is not registered changes
        /// nothing.
        /// </summary>
        public void UnregisterController(ControllerView controlView) => _controlViews.Remove(controlView.Id);

        /// <summary>Logs every module list that names something other than a module.</summary>
        public void _DEBUG_CheckControllers()
        {
            foreach (var view in Views)
            {
                // A null list counts as empty.
                foreach (var id in (view.GetModulesToShow() ?? []).Concat(view.GetModulesToHide() ?? []))
                {
                    // An unknown id yields null, which fails this pattern, so it gets only the
                    // error that GetController logs.
                    if (GetController(id) is { Type: not ViewType.Module })
                        Log.Error($"UIManager: the contr view {view.Id} refere the contr view {id} as a module but it is not");
                }
            }
        }

        protected override void OnCreate()
        {
            // A manager that fails its claim stops here, with CanvasRoot null and no views
            // registered.
            if (!Instances.Claim(this))
                return;

            var scene = Stage.Current.Root;
            CanvasRoot = scene.Find(CanvasName) ?? throw new InvalidOperationException("The scene has no canvas.");
            _eventSystem = scene.Find<EventSystem>();
            // Searches below CanvasRoot, so the canvas must be found first.
            _ParseAndRegisterControlViews();
            _RegisterFTUEControlViews();
        }

        protected override void OnStart()
        {
            // Keeps a second manager from handling each event twice.
            if (!IsTheManager)
                return;

            _AppleVerticalSafeAreaSpacers();
            EventManager.Instance.RegisterEvent(this, EventSignal.MasterChanged, _Taking<ControllerChange>(_OnMasterChanged));
            EventManager.Instance.RegisterEvent(this, EventSignal.PlayerKicked, _Taking<PlayerKicked>(_OnPlayerKicked));
            // ToList fixes the set before the first ShowView, so a view that becomes active during
            // the loop is not shown again by it.
            foreach (var view in Views.Where(view => view.Active).ToList())
                ShowView(view);
        }

        protected override void OnFrame()
        {
            if (IsTheManager && Input.WentDown(Key.Escape))
                ManageBack(fromKey: true);
        }

        protected override void OnLateFrame()
        {
            // However often the flag is set within a frame, at most one write follows here.
            if (_ftuSaveDatas)
                WriteFTUESavedData();
        }

        protected override void OnDestroy() => Instances.Release(this);

        private void _ParseAndRegisterControlViews()
        {
            foreach (var view in CanvasRoot.FindAll<ControllerView>())
            {
                // Initialisation comes before registration because a view may set its id there, as
                // MetaPopup does, and the id is the dictionary key.
                _Guarded(view._Initialize);
                _RegisterController(view);
            }

            // Each view moves to the end in turn, so the highest layer finishes last. OrderBy is
            // stable: a popup, a module and two screens end as the two screens in their old order,
            // the module, then the popup.
            foreach (var view in Views.OrderBy(_RestingLayer))
                SetChildAsLastChildren(view);
        }

        private void _RegisterController(ControllerView controlView)
        {
            // Add throws on a second view with the same id instead of replacing the first.
            _controlViews.Add(controlView.Id, controlView);
            Log.Info($"UIManager: controller {controlView.Name} registered with id {controlView.Id}");
        }

        /// <summary>The drawing order at the start, whatever the catalogue's order. A popup moves up as it shows.</summary>
        private static int _RestingLayer(ControllerView view) => view switch
        {
            { Type: ViewType.Screen } => 0,
            { Id: ControllerViewID.HeaderFooterTabView } => 2,
            { Id: ControllerViewID.FTUEBackgroundView or ControllerViewID.FTUEExistingUserView } => 3,
            { Type: ViewType.Module } => 1,
            _ => 4,
        };
    }
}
