/*
 * Picks the tutorial that is due on a view and leads it from its first step to its close.
 * _RegisterFTUEControlViews must run first, since CheckFTUEScreen finds tutorials only in the
 * lookup that it builds. A due tutorial passes through a delay to ShowFTUEView, which makes it
 * current and shows the mask, for two of them only after the grid has jumped. SetFTUEViewStep then
 * moves the mask and tells the view, and past the last step HideFTUEView closes everything.
 * _currFTUEViewInfo and _ftueJump are shared by these methods and tell late calls that they no
 * longer apply.
 */
namespace Pexmoor;

// Decides when a tutorial is due on a view, shows its mask and closes it again.
public partial class ControllerView
{
    public partial class Manager
    {
        /// <summary>Time for the home grid to come to rest before the mask frames one of its tiles.</summary>
        private const float GridSettleTime = 1;

        /// <summary>
        /// The tutorials of each view, lowest priority number first. The lists hold the same
        /// objects as FTUEViewsInfos, so counts restored from the server apply here too.
        /// </summary>
        private Dictionary<ControllerViewID, List<FTUEViewInfos>> _ftueViewsCondition = [];
        /// <summary>
        /// The tutorial under way, set before its mask appears and null after HideFTUEView.
        /// </summary>
        private FTUEViewInfos? _currFTUEViewInfo;
        private bool _DEBUG_noFtue;

        /// <summary>Stands for the grid jump under way, which holds one input lock.</summary>
        private object? _ftueJump;

        public List<FTUEViewInfos> FTUEViewsInfos { get; init; } = FTUECatalogue.Create();

        /// <summary>Switches the tutorials off: none shows, and every milestone counts as done.</summary>
        public bool DEBUGNoFtue
        {
            set => _DEBUG_noFtue = value;
        }

        private FTUEBackgroundView? Mask => GetController<FTUEBackgroundView>(ControllerViewID.FTUEBackgroundView);

        /// <summary>
        /// The lock matters only to a tutorial with unlockedWithCode. An id that isn't registered
        /// is ignored.
        /// </summary>
        public void ManageLockFTUEScreen(FTUEID ftueId, bool unlocked)
        {
            var registered = _ftueViewsCondition.Values.SelectMany(list => list);
            if (!_DEBUG_noFtue)
                registered.FirstOrDefault(record => record.id == ftueId)?.ManageLock(unlocked);
        }

        /// <summary>Shows the first of a view's tutorials that is due.</summary>
        public void CheckFTUEScreen(ControllerViewID controlViewJustShowed)
        {
            if (_DEBUG_noFtue)
                return;

            foreach (var record in _ftueViewsCondition.GetValueOrDefault(controlViewJustShowed) ?? [])
            {
                // Asking a tutorial also counts a check for it, so those after the first due one
                // are neither asked nor counted this time.
                if (_CheckAndShowFTUEView(record))
                    return;
            }
        }

        public void ShowFTUEView(FTUEViewInfos ftueViewInfo, int ftueStepIndex = 0, bool editTool = false)
        {
            if (ftueViewInfo == _currFTUEViewInfo)
                return;

            // A jump begun for another tutorial must give back its input lock before a new one
            // takes its own.
            _EndFTUEJump();
            _currFTUEViewInfo = ftueViewInfo;
            if (ftueViewInfo.id is FTUEID.CoverflowLimited or FTUEID.PlaylistLimited)
                _JumpThenShowMask(ftueViewInfo, ftueStepIndex, editTool);
            else
                _ShowMask(ftueViewInfo, ftueStepIndex, editTool);
        }

        /// <summary>Shows a step of the current tutorial, or closes it when it has no such step.</summary>
        public void SetFTUEViewStep(FTUEID ftueId, int ftueStepIndex, bool editTool = false)
        {
            // A step meant for a tutorial that has closed or been replaced is dropped.
            if (_currFTUEViewInfo is not { } tutorial || tutorial.id != ftueId)
                return;

            // Indexes start at 0, so in a tutorial of two steps index 2 closes it. The write asked
            // for here also carries the check count, which MustBeShowed raised without asking for
            // one.
            if (ftueStepIndex >= tutorial.ftuSteps.Count)
            {
                HideFTUEView(editTool);
                _ftuSaveDatas |= !editTool;
                return;
            }

            Mask?.UpdateZone(tutorial, ftueStepIndex);
            _CallOnFTUEAssocControlView(tutorial.assocContrViewId, view =>
            {
                // The step is set before the call, so the view's handler already reads the new
                // one.
                view.FtueCurrStep = ftueStepIndex;
                view.OnFTUENextStep(ftueId, ftueStepIndex, editTool);
            });
        }

        /// <summary>Closes the current tutorial and locks it again.</summary>
        public void HideFTUEView(bool editTool = false)
        {
            if (_currFTUEViewInfo is not { id: not FTUEID.None } tutorial)
                return;

            // The tutorial may be closed while its jump is still running; without this the input
            // lock would stay on.
            _EndFTUEJump();
            _CallOnFTUEAssocControlView(tutorial.assocContrViewId, view => view.OnHideFTUE(tutorial.id, editTool));
            HideView(ControllerViewID.FTUEBackgroundView);
            tutorial.ManageLock(false);
            _currFTUEViewInfo = null;
        }

        /// <summary>
        /// Null means that the step's zone is placed in canvas coordinates. That holds for an index
        /// outside the list, such as the -1 that IndexOf gives for an unknown step, and for a step
        /// without a root name.
        /// </summary>
        public Node? GetFTUEStepRefObject(FTUEViewInfos viewInfos, int ftueStepIndex)
        {
            if (viewInfos.ftuSteps.ElementAtOrDefault(ftueStepIndex) is not { rootObjectName: { Length: > 0 } name })
                return null;

            var node = GetController(viewInfos.assocContrViewId)?.Find(name);
            if (node is null)
            {
                Log.Error($"UIManager: In FTUE \"{viewInfos.id}\" the root object \"{name}\" "
                    + $"not found in control view {viewInfos.assocContrViewId}");
            }
            return node;
        }

        private void _RegisterFTUEControlViews()
        {
            _DEBUG_noFtue = Instances.Find<AppSettings>()?.NoTutorials == true;
            // The sort is stable, so tutorials of equal priority keep their order in the
            // catalogue.
            _ftueViewsCondition = FTUEViewsInfos
                .Where(record => record.assocContrViewId != ControllerViewID.None)
                .GroupBy(record => record.assocContrViewId)
                .ToDictionary(group => group.Key, group => group.OrderBy(record => record.priority).ToList());
        }

        private bool _CheckAndShowFTUEView(FTUEViewInfos ftueViewInfos)
        {
            // The check is spent here, before the delay. With the default repetition values, count
            // 0 is due and count 1 is not, as 1 / 1 is more than 0.
            if (!ftueViewInfos.MustBeShowed())
                return false;

            DelayTimeCall(ftueViewInfos.condShowTimeDelay, blockInput: true, action: () =>
            {
                // Only a view that is known and hidden by now stops the tutorial; one missing from
                // the table doesn't.
                if (_controlViews.GetValueOrDefault(ftueViewInfos.assocContrViewId) is not { IsShowed: false })
                    ShowFTUEView(ftueViewInfos);
            });
            return true;
        }

        private void _JumpThenShowMask(FTUEViewInfos tutorial, int stepIndex, bool editTool)
        {
            if (GetController<ITutorialGrid>(ControllerViewID.PlaylistView) is not { } grid)
                return;

            // A fresh object marks this jump, so the callback can tell by reference whether it is
            // still the current one.
            var jump = _ftueJump = new object();
            AddLocksInputs(true);
            grid.JumpToCurrentFTUCategory(row => DelayTimeCall(row < 0 ? 0 : GridSettleTime, () =>
            {
                // Whoever ended this jump has already released its lock. Going on would release
                // the lock of a later jump.
                if (jump != _ftueJump)
                    return;

                _EndFTUEJump();
                // A negative row means that no tile was found: the lock is released at once and no
                // mask appears.
                if (row >= 0 && grid is not ControllerView { IsShowed: false })
                    _ShowMask(tutorial, stepIndex, editTool);
            }));
        }

        private void _EndFTUEJump()
        {
            // Safe to call at any time: the lock is released once for each jump, and not at all
            // when none is under way.
            if (_ftueJump is null)
                return;

            _ftueJump = null;
            AddLocksInputs(false);
        }

        private void _ShowMask(FTUEViewInfos tutorial, int stepIndex, bool editTool)
        {
            // Above its view and the header, but below any popup opened later, which must stay tappable.
            var covered = Views
                .Where(view => view.Id == tutorial.assocContrViewId || view.Id == ControllerViewID.HeaderFooterTabView)
                .MaxBy(view => view.SiblingIndex);
            if (covered is not null && Mask is { } mask)
                PlaceAbove(mask, covered);

            ShowView(ControllerViewID.FTUEBackgroundView);
            // This works only because ShowFTUEView has already made the tutorial current. A
            // tutorial without steps is closed again here.
            SetFTUEViewStep(tutorial.id, stepIndex, editTool);
        }

        private void _CallOnFTUEAssocControlView(ControllerViewID assocContrViewId, Action<ControllerView> action)
        {
            if (GetController(assocContrViewId) is { } view)
                action(view);
        }
    }
}
