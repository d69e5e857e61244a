namespace Pexmoor;

/// <summary>The scenes in which the device is the big screen. They have no application root.</summary>
internal static class HostScene
{
    public static IEnumerable<Node> BuildPc() => [new PCScreen()];

    public static IEnumerable<Node> BuildTablet() =>
        [new SecondScreen(), Scene.NodeOf(new PrivacyCoreManager(isSecondScreen: true))];
}
