namespace Pexmoor;

/// <summary>The main scene's user interface: the view manager, the switch for touches, and the canvas with every view.</summary>
public static class UIScene
{
    /// <summary>In the order of their creation: the tools before the views that use them.</summary>
    public static Node[] Create(IEnumerable<ControllerView> views) =>
    [
        new Node().Named("UITools").With(new ColorToolManager()).With(new BadWordFilter()),
        new EventSystem(),
        new UIManager(),
        Kit.Stack(Kit.Night(), new SafeAreaSpacer().Holding([.. views]), new ContainerFullScreenVideo())
            .Named(ControllerView.Manager.CanvasName),
    ];
}

/// <summary>Touches reach the scene's controls only while this node is active.</summary>
public sealed class EventSystem : Node
{
    protected override void OnEnable() => Input.PointerEnabled = true;

    protected override void OnDisable() => Input.PointerEnabled = false;

    protected override void OnDestroy() => Input.PointerEnabled = true;
}

/// <summary>The parent of all views, which the view manager fits to the part of the screen that no notch or bar covers.</summary>
public sealed class SafeAreaSpacer : Node;
