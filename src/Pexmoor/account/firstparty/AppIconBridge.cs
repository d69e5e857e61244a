namespace Pexmoor;

/// <summary>The bridge that changes the app's icon in the launcher.</summary>
public static class AppIconBridge
{
    public static string ANDROID_BRIDGE_CLASS_NAME => App.Settings.AppIconBridgeClass;

    public static void SwitchAndroidAppIcon(string prevIconName, string newIconName)
    {
        Log.Info($"AppIconBridge: switching the icon from {prevIconName} to {newIconName}");
        BridgeClass.FindOrComplain<IAppIconSwitcher>(ANDROID_BRIDGE_CLASS_NAME)?.Switch(prevIconName, newIconName);
    }
}
