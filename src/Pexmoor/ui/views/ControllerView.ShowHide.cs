namespace Pexmoor;

// The show and hide sequences, and the input locks that a view holds meanwhile.
public partial class ControllerView
{
    private readonly List<Action> _onHidden = [];

    /// <summary>A hide was asked for and waits until it can run.</summary>
    private bool _shouldBeHided;

    /// <summary>The hide under way. The state cannot tell: a cut show passes through idle while the view leaves.</summary>
    private PendingHide? _hide;

    /// <summary>Moves on when the view is hidden, so that a late step of an earlier show is ignored.</summary>
    private int _showing;
    private int _inputLocksHeld;

    /// <summary>The tutorial step shown over this view.</summary>
    protected int FtueCurrStep { get; private set; }

    /// <summary>Takes or gives back one input lock. A view that is switched off gives back all it holds.</summary>
    public void _AddLockInput(bool add)
    {
        if (Instances.Find<Manager>() is not { } manager || (!add && _inputLocksHeld == 0))
            return;

        _inputLocksHeld += add ? 1 : -1;
        manager.AddLocksInputs(add, this);
    }

    protected override void OnDisable() => _ReleaseInputLocks();

    private void _ShowView(ControllerView? contrViewToHide)
    {
        if (IsShowed)
            return;

        Log.Info($"UIManager: show view {Name} ({_type})");
        Active = true;
        if (_tweeners is null)
            _InitAnimations();
        _InternalPreShow();
        _Guarded(() => _OnPreShow(contrViewToHide));
        UI.ManageShowHideNotifs(_id, true);
        _Enter(_showing, _IsAnimateInLockInput());
    }

    private void _InternalPreShow()
    {
        FtueCurrStep = 0;
        if (_type == ViewType.Popup)
            _ShowPopupCommonView();
    }

    private void _Enter(int showing, bool lockInput)
    {
        State = ControllerState.AnimIn;
        LoadingDone = false;
        if (lockInput)
            _AddLockInput(true);

        _ManageAnimateIn(() => FinishStep(() => State = ControllerState.AnimInDone));
        _ManageLoading(() => FinishStep(() => LoadingDone = true));

        void FinishStep(Action mark)
        {
            if (showing != _showing)
                return;

            mark();
            if (State != ControllerState.AnimInDone || !LoadingDone)
                return;

            _Guarded(_BecomeIdle);
            if (lockInput && showing == _showing)
                _AddLockInput(false);
        }
    }

    private void _BecomeIdle()
    {
        State = ControllerState.Idle;
        if (_shouldBeHided)
        {
            UI.HideView(this);
            return;
        }

        Run(_OnIdle());
        if (IsShowed)
            UI.CheckFTUEScreen(_id);
    }

    /// <summary>False when the hide is held back until the view is idle.</summary>
    private bool _HideView(ControllerView? contrViewToShow, Action? onComplete)
    {
        _WhenHidden(onComplete);
        if (!IsShowed || _hide is not null)
            return true;

        _shouldBeHided = !_ManageTweensAndAnimaInterrup(showing: false) && !IsReady;
        if (_shouldBeHided)
            return false;

        State = ControllerState.AnimOut;
        var hide = _hide = new PendingHide { ViewToShow = contrViewToShow };
        _InternalPreOnAnimateOut();
        hide.LocksInput = _IsAnimateOutLockInput();
        if (hide.LocksInput)
            _AddLockInput(true);
        _ManageAnimateOut(() => _CompleteHide(hide));
        return true;
    }

    private void _InternalPreOnAnimateOut()
    {
        if (_type == ViewType.Popup)
            _HidePopupCommunView();
    }

    private void _CompleteHide(PendingHide hide)
    {
        if (hide != _hide)
            return;

        if (hide.LocksInput)
            _AddLockInput(false);
        _Guarded(() => _OnPreHide(hide.ViewToShow));
        UI.ManageShowHideNotifs(_id, false);
        EventManager.Instance.UnregisterEvent(this);

        Active = false;
        State = ControllerState.Hidden;
        _hide = null;
        _showing++;
        _ReleaseInputLocks();

        // Back to its resting pose, in case the next show skips the in animation.
        _PlayTweenerFirstFrame(AnimController.Out);
        _Guarded(_ReleaseResources);

        var completions = _onHidden.ToList();
        _onHidden.Clear();
        completions.ForEach(_Guarded);
        Log.Info($"UIManager: hide view {Name}");
    }

    /// <summary>Runs the action exactly once: now if the view is hidden, else as soon as it is.</summary>
    private void _WhenHidden(Action? action)
    {
        if (action is null)
            return;

        if (IsShowed)
            _onHidden.Add(action);
        else
            action();
    }

    /// <summary>Cuts the in animation (the out one, if <paramref name="showing"/>); false if it may not be cut.</summary>
    private bool _ManageTweensAndAnimaInterrup(bool showing)
    {
        var (protection, state, slot) = showing
            ? (CustomBehavior.AnimOutCantBeInterrup, ControllerState.AnimOut, AnimController.Out)
            : (CustomBehavior.AnimInCantBeInterrup, ControllerState.AnimIn, AnimController.In);
        if (_IsCustomBehavior(protection))
            return false;

        if (State == state)
        {
            Tweens.Cancel(this, complete: true);
            _StopAnimOnAnimator(slot);
        }
        return true;
    }

    private void _ManageAnimateIn(Action onComplete) => _RunOrSkip(CustomBehavior.SkipInAnimation, _OnAnimateIn, onComplete);

    private void _ManageLoading(Action onComplete) => _RunOrSkip(CustomBehavior.SkipLoading, _OnLoading, onComplete);

    private void _ManageAnimateOut(Action onComplete) => _RunOrSkip(CustomBehavior.SkipOutAnimation, _OnAnimateOut, onComplete);

    private void _RunOrSkip(CustomBehavior skip, Func<Action, IEnumerable<Wait>> step, Action onComplete)
    {
        if (!_IsCustomBehavior(skip))
        {
            Run(step(onComplete));
            return;
        }

        _RemoveCustomBehavior(skip);
        onComplete();
    }

    private void _ReleaseInputLocks()
    {
        if (_inputLocksHeld > 0)
            _RemoveEndEventOnAllAnimClips();
        for (var held = _inputLocksHeld; held > 0; held--)
            _AddLockInput(false);
    }

    /// <summary>One view's failure must not leave the stack half changed or the input locked.</summary>
    private static void _Guarded(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private sealed class PendingHide
    {
        public ControllerView? ViewToShow;
        public bool LocksInput;
    }
}
