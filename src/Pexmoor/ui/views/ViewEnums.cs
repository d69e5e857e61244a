namespace Pexmoor;

public partial class ControllerView
{
    /// <summary>Where a view lives.</summary>
    public enum ViewType
    {
        /// <summary>One at a time, at the bottom of the stack.</summary>
        Screen,

        /// <summary>Stacked above the screen.</summary>
        Popup,

        /// <summary>Shown beside the stack, like the header or a backdrop.</summary>
        Module,
    }

    /// <summary>How far a view has come in showing or hiding.</summary>
    public enum ControllerState
    {
        Hidden,
        AnimIn,
        AnimInDone,
        Idle,
        AnimOut,
    }

    /// <summary>Changes to a view's show and hide. A skip holds for one use only.</summary>
    [Flags]
    public enum CustomBehavior
    {
        SkipInAnimation = 1,
        SkipLoading = 2,
        SkipOutAnimation = 4,

        /// <summary>A hide that arrives early waits until the view is idle.</summary>
        AnimInCantBeInterrup = 8,
        AnimOutCantBeInterrup = 16,
    }

    /// <summary>The occasions on which a view animates.</summary>
    public enum AnimController
    {
        In = 0,
        Out = 1,
        Back = 2,
        None = 3,
        Custom = 999,
    }

    /// <summary>What lies under a popup.</summary>
    public enum PopupCustomBack
    {
        None,

        /// <summary>The app's opaque background.</summary>
        Generic,

        /// <summary>A scrim through which the screen still shows.</summary>
        DarkTransparent,
    }

    /// <summary>A node of another view that draws at the given order while this view is shown.</summary>
    public sealed record CanvasSortingOverride(Node? sceneObjectCanvas, int orderInLayer);
}
