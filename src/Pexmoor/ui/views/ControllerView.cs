using System.Collections.Specialized;

namespace Pexmoor;

/// <summary>The base of every screen, popup and module: made once with the scene, then only shown and hidden.</summary>
/// <remarks>
/// A view sets <see cref="_id"/> and <see cref="_type"/> in <see cref="_OnInitialize"/>, describes its look in
/// <see cref="BuildLayout"/> and has a line in <see cref="ViewCatalogue"/>. Only <see cref="UIManager"/> shows and hides it.
/// </remarks>
public partial class ControllerView : Node
{
    /// <summary>Back goes to the modules first while this view is on top, or is the last module shown.</summary>
    protected bool _isBackOverride;
    protected ControllerViewID _id;
    protected ViewType _type;

    private CustomBehavior _customBehaviors;

    public ControllerView() : this(ControllerViewID.None, ViewType.Screen)
    {
    }

    /// <summary>For a view that does not name itself in <see cref="_OnInitialize"/>.</summary>
    public ControllerView(ControllerViewID id, ViewType type)
    {
        (_id, _type) = (id, type);
        Active = false;
        Anchor = Anchor.Fill;
    }

    public ControllerViewID Id => _id;
    public ViewType Type => _type;
    public ControllerState State { get; private set; }
    public bool LoadingDone { get; private set; }
    public bool IsBackOverride => _isBackOverride;
    public bool IsShowed => State != ControllerState.Hidden;
    public bool IsHidding => State == ControllerState.AnimOut;
    public bool CanBeHidden => IsShowed && !IsHidding;
    public bool IsReady => State == ControllerState.Idle;

    /// <summary>
    /// A popup that start-up waits on until the player answers it. No notice sweeps it away, and while popups are
    /// blocked it waits for its turn instead of being refused.
    /// </summary>
    public virtual bool MustBeAnswered => false;

    /// <summary>The view manager.</summary>
    protected static UIManager UI => UIManager.Instance;

    /// <summary>How the view comes and goes; by default, as all views of its kind do.</summary>
    protected virtual ViewTransition Transition => _type switch
    {
        ViewType.Screen => ViewTransition.Slide,
        ViewType.Popup => ViewTransition.Scale,
        _ => ViewTransition.Fade,
    };

    /// <summary>The modules that come with this view. One that the last view had too stays without animating.</summary>
    public virtual ControllerViewID[]? GetModulesToShow() => null;

    public virtual ControllerViewID[]? GetModulesToHide() => null;

    public virtual CanvasSortingOverride[]? GetCanvasToOverrideSortingOrder() => null;

    public virtual void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews) => UI.ShowView(this);

    public void _AddCustomBehavior(CustomBehavior flags) => _customBehaviors |= flags;

    public void _RemoveCustomBehavior(CustomBehavior flags) => _customBehaviors &= ~flags;

    public bool _IsCustomBehavior(CustomBehavior flags) => (_customBehaviors & flags) != 0;

    /// <summary>Subscribes until the view is hidden, so a view subscribes each time it shows.</summary>
    public void _RegisterEvent(EventSignal signal, EventManager.EventFunc handler) =>
        EventManager.Instance.RegisterEvent(this, signal, handler);

    /// <summary>The same for a handler that wants no payload.</summary>
    public void _RegisterEvent(EventSignal signal, Action handler) => _RegisterEvent(signal, _ => handler());

    /// <summary>The same for a handler that hears only payloads of its own type.</summary>
    public void _RegisterEvent<T>(EventSignal signal, Action<T> handler) => _RegisterEvent(signal, _Taking(handler));

    public void PlaySound(SoundIDEnum id) => AudioManagerScript.Instance.Play(id, 1f);

    public void StopSound(SoundIDEnum id) => AudioManagerScript.Instance.Stop(id);

    /// <summary>Stretches the view over the bands above and below the safe area.</summary>
    public void ForceFullScreen() => Margin = UI.FullScreenMargin;

    /// <summary>The first node of that name in the view if it is a <typeparamref name="T"/>, or else its component.</summary>
    public T? FindChildElement<T>(string name) where T : class
    {
        if (Find(name) is not { } child)
        {
            Log.Error($"UIManager: can't find child {name} in {Name}");
            return null;
        }

        var element = child.Get<T>();
        if (element is null)
            Log.Error($"UIManager: can't find component {typeof(T).Name} in child {name}");
        return element;
    }

    /// <summary>What the view looks like. Called once, just before <see cref="_OnInitialize"/>.</summary>
    protected virtual Node? BuildLayout() => null;

    /// <summary>Sets the id and the kind, and wires the controls. Other views may not be registered yet.</summary>
    protected virtual void _OnInitialize() { }

    /// <summary>The view's node is active and about to animate in; its state is still hidden.</summary>
    protected virtual void _OnPreShow(ControllerView? contrViewToHide) { }

    protected virtual IEnumerable<Wait> _OnAnimateIn(Action onComplete) => _PlayAnimation(AnimController.In, onComplete);

    /// <summary>Runs beside the in animation; the view is idle once both have completed.</summary>
    protected virtual IEnumerable<Wait> _OnLoading(Action onComplete)
    {
        onComplete();
        yield break;
    }

    protected virtual IEnumerable<Wait> _OnIdle() => [];

    protected virtual IEnumerable<Wait> _OnAnimateOut(Action onComplete) => _PlayAnimation(AnimController.Out, onComplete);

    /// <summary>The out animation has ended and the view's node is about to be switched off.</summary>
    protected virtual void _OnPreHide(ControllerView? contrViewToShow) { }

    protected virtual void _OnLostFocus(ControllerView popupDisplayed) { }

    protected virtual void _OnReFocus(ControllerView popupDisplayed) { }

    /// <summary>Heard by the modules and the views on the stack whenever any view shows or hides.</summary>
    protected virtual void _OnShowHideNotif(ControllerViewID id, bool show) { }

    /// <summary>True when the view has dealt with Back. A popup that answers false is hidden.</summary>
    protected virtual bool _OnBack(bool fromKey) => _PlayAnimation(AnimController.Back) > 0 || _type == ViewType.Popup;

    protected virtual bool _OnMasterChanged(ControllerChange info) => true;

    /// <summary>What most popups do when the master changes: the one on top gives way to the new role's view.</summary>
    protected bool _GiveWayToNewRole()
    {
        if (UI.CurrentPage == _id)
            RoomHandOver.LeaveUnlessChoosing();
        return true;
    }

    protected virtual void _OnPlayerKicked(bool roomClosed) { }

    /// <summary>Heard at the end of each tween (<paramref name="tweener"/> true) and each clip of the view.</summary>
    protected virtual void _OnAnimationEnd(AnimController animControl, bool tweener) { }

    protected virtual void OnFTUENextStep(FTUEID ftueId, int ftueStepIndex, bool editTool) { }

    protected virtual void OnHideFTUE(FTUEID ftueId, bool editTool) { }

    /// <summary>Where a popup plays its opening sound, if it has one.</summary>
    protected virtual bool _CustomShowSound() => false;

    /// <summary>True when the popup wants no standard closing sound.</summary>
    protected virtual bool _CustomHideSound() => false;

    /// <summary>The usual sound of its own for a popup, as the answer of the two hooks above.</summary>
    protected bool _PlaySwish()
    {
        PlaySound(SoundIDEnum.SwishSmall);
        return true;
    }

    protected virtual bool _IsAnimateInLockInput() => true;

    protected virtual bool _IsAnimateOutLockInput() => true;

    protected virtual PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.DarkTransparent;

    /// <summary>Runs once the view is hidden. A screen lets go of the pictures that nobody holds any more.</summary>
    protected virtual void _ReleaseResources()
    {
        if (_type != ViewType.Screen)
            return;

        ResourceManager.Instance.DestroyAllResourcesNoRef(ResourceManager.coversGroupId);
        ResourceManager.Instance.DestroyAllResourcesNoRef(ResourceManager.avatarGroupId);
        ResourceManager.Instance.DestroyAllResourcesNoRef(ResourceManager.globalGroupId);
    }

    protected override void OnDestroy() => Instances.Find<Manager>()?.UnregisterController(this);

    private static EventManager.EventFunc _Taking<T>(Action<T> handler) => payload =>
    {
        if (payload is T wanted)
            handler(wanted);
    };

    private void _Initialize()
    {
        if (BuildLayout() is { } layout)
            Add(layout);
        _OnInitialize();

        // A tap on a screen or a popup never reaches what lies beneath it.
        BlocksPointer |= _type != ViewType.Module;
        if (Transition.CreateTweener() is { } tweener)
            Attach(tweener);
    }
}
