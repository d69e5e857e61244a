/*
 * Gives the view tests a running app around the real UIManager, plus a probe view whose content,
 * transition and answers a test can set. The constructor starts the harness first and then builds
 * the scene, since the views need the services. Tests then drive it with Show, Back and Rest, and
 * read the outcome from UI or from what a ProbeView has heard. The manager is a static instance,
 * so a test should create its rig before touching UI.
 */
using static Pexmoor.ControllerView;

namespace Pexmoor.Tests;

/// <summary>The app's services and the real view manager, with the common popups and whatever views a test adds.</summary>
public sealed class ViewRig : IDisposable
{
    private readonly AppHarness _app;

    public ViewRig(params ControllerView[] views) : this(null, views)
    {
    }

    /// <summary>
    /// The prepare action goes to the harness, so settings such as the screen profile are in place
    /// before any view is built.
    /// </summary>
    public ViewRig(Action<AppHarness>? prepare, params ControllerView[] views)
    {
        _app = new AppHarness(AppHarness.ServicesOnly, prepare);
        ControllerView[] common =
            [new PopUpsCommonView(), new BackgroundGenericView(), new MetaPopup(), new LoadingView(), new FTUEBackgroundView()];
        Stage.Add(new Node(UIScene.Create([.. common, .. views])));
        // One step lets the new scene settle before the test begins.
        Stage.Step();
    }

    public TestStage Stage => _app.Stage;

    public IEnumerable<string> Logged => _app.Logged;

    public UIManager UI => UIManager.Instance;

    public MetaPopup Message => UI.View<MetaPopup>();

    public ControllerView Scrim => UI.View<PopUpsCommonView>();

    /// <summary>Lets every animation end, and checks that none left the input locked.</summary>
    public void Rest()
    {
        // One second has to outlast whatever is running. A test with a longer clip or delay must
        // wait for it first, or the lock check may fail.
        Stage.Wait(1);
        Assert.Equal(0, UI.InputsLocksCount);
    }

    /// <summary>
    /// Each view comes to rest before the next one is shown, so no two of these shows overlap.
    /// </summary>
    public void Show(params ControllerView[] views)
    {
        foreach (var view in views)
        {
            UI.ShowView(view);
            Rest();
        }
    }

    public void Back() => Stage.Press(Key.Escape);

    public void Dispose() => _app.Dispose();
}

/// <summary>A view that writes down what it hears.</summary>
public class ProbeView(ControllerViewID id, ViewType type) : ControllerView(id, type)
{
    /// <summary>
    /// Entries read as the view's id followed by what happened. The list can be given from outside,
    /// so several probes may share one and record their common order.
    /// </summary>
    public List<string> Heard { get; init; } = [];

    public ViewTransition? Moves { get; init; }

    public Node? Content { get; init; }

    public ControllerViewID[]? Modules { get; init; }

    public CanvasSortingOverride[]? Lifts { get; init; }

    public Action? PreShow { get; set; }

    /// <summary>
    /// Null leaves the answer to the base class; a value replaces it without calling the base.
    /// </summary>
    public bool? BackAnswer { get; set; }

    public Action? MasterChanged { get; set; }

    public Action? Kicked { get; set; }

    protected override ViewTransition Transition => Moves ?? base.Transition;

    /// <summary>
    /// The same modules are named for showing and for hiding, so whatever comes with the view also
    /// leaves with it.
    /// </summary>
    public override ControllerViewID[]? GetModulesToShow() => Modules;

    public override ControllerViewID[]? GetModulesToHide() => Modules;

    public override CanvasSortingOverride[]? GetCanvasToOverrideSortingOrder() => Lifts;

    protected override Node? BuildLayout() => Content;

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        Heard.Add($"{Id} shows");
        // Modules are shown before the test's own action runs, so that action already finds them
        // requested.
        UI.ShowModulesOf(this, contrViewToHide);
        PreShow?.Invoke();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        Heard.Add($"{Id} hides");
        UI.HideModulesOf(this, contrViewToShow);
    }

    protected override void _OnLostFocus(ControllerView popupDisplayed) => Heard.Add($"{Id} covered");

    protected override void _OnReFocus(ControllerView popupDisplayed) => Heard.Add($"{Id} uncovered");

    protected override void _OnPlayerKicked(bool roomClosed)
    {
        Heard.Add($"{Id} kicked");
        Kicked?.Invoke();
    }

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        Heard.Add($"{Id} master {AppCoreDatas.Instance.PlayerIsMaster}");
        MasterChanged?.Invoke();
        return true;
    }

    protected override bool _OnBack(bool fromKey)
    {
        Heard.Add($"{Id} back");
        return BackAnswer ?? base._OnBack(fromKey);
    }
}
