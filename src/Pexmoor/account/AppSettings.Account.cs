namespace Pexmoor;

public sealed partial class AppSettings
{
    /// <summary>The account's login page, without a query. Default: "connect/login" on the game server.</summary>
    public string LoginPage
    {
        get => field ?? OnGameServer("connect/login");
        set;
    }

    /// <summary>The help page on closing an account. Default: "pages/close-account" on the game server.</summary>
    public string CloseAccountPage
    {
        get => field ?? OnGameServer("pages/close-account");
        set;
    }

    /// <summary>The class of the maker's mobile toolkit. Default: "vorkast.mobile.ZuvmobileToolkit".</summary>
    public string MobileToolkitClass { get; set; } = BridgeNames.MobileToolkit;

    /// <summary>The class that talks to the fitness service. Default: "com.vorkast.pexmoor.FitnessBridge".</summary>
    public string FitnessBridgeClass { get; set; } = BridgeNames.Fitness;

    /// <summary>The class that switches the launcher's icon. Default: "com.vorkast.pexmoor.AppIconSwitcher".</summary>
    public string AppIconBridgeClass { get; set; } = BridgeNames.AppIcon;
}
