namespace Pexmoor;

/// <summary>The scenes in which the device is the big screen. They have no application root.</summary>
internal static class HostScene
{
    public static IEnumerable<Node> Build() =>
    [
        Scene.NodeOf(new SaveFiles()),
        // WIRE: the big-screen host (one builder each for the scenes "PC" and "Ipad"; see App.Start); "Ipad" also holds Scene.NodeOf(new PrivacyCoreManager(isSecondScreen: true))
    ];

    /// <summary>Does for the save-file manager what the root does in the phone's scene.</summary>
    private sealed class SaveFiles : Component
    {
        private readonly DatasManager _manager = new();

        protected override void OnCreate() => _manager.Init();

        protected override void OnQuit() => _manager.OnAppQuit();
    }
}
