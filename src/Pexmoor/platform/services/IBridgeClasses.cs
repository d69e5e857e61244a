namespace Pexmoor;

/// <summary>The classes on the system's side that the app finds by a name from its settings.</summary>
public interface IBridgeClasses
{
    /// <summary>The class of that name; null when the device has none that is a <typeparamref name="T"/>.</summary>
    T? Find<T>(string name) where T : class;
}

/// <summary>The names that the bridge classes have unless the settings say otherwise.</summary>
public static class BridgeNames
{
    public const string MobileToolkit = "vorkast.mobile.ZuvmobileToolkit";
    public const string Fitness = "com.vorkast.pexmoor.FitnessBridge";
    public const string AppIcon = "com.vorkast.pexmoor.AppIconSwitcher";
    public const string Cast = "com.vorkast.pexmoor.CastBridge";
    public const string Attribution = "QuillmarqObject";
}
