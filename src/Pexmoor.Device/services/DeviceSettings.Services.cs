using Pexmoor.ZuvServices;

namespace Pexmoor.Device;

// The stand-ins read these at each call, so a test may change one while the app runs.
public sealed partial class DeviceSettings
{
    /// <summary>Where the services stand-in opens sessions and posts events, ending in "/". Default: the game server.</summary>
    public string? ServicesUrl { get; set; }

    /// <summary>Whether the services library is missing from the device. Default: false.</summary>
    public bool ServicesLibraryMissing { get; set; }

    /// <summary>What the services library answers to a sound configuration. Default: success.</summary>
    public ConfigureResult ServicesConfigureResult { get; set; }

    /// <summary>The error code with which every session fails, such as 330, 355 or 500. Default: none.</summary>
    public int? ServicesSessionError { get; set; }

    /// <summary>Whether new sessions never finish opening. Default: false.</summary>
    public bool ServicesSessionHangs { get; set; }

    /// <summary>How many seconds the mobile toolkit's start takes; less than 0 for ever. Default: 0.</summary>
    public double ToolkitSeconds { get; set; }

    /// <summary>Whether the advertising-id service can be reached. Default: true.</summary>
    public bool HasAdvertisingId { get; set; } = true;

    /// <summary>What the crash-report service's check finds. Default: all it needs is there.</summary>
    public DependencyStatus CrashReportDependencies { get; set; }

    /// <summary>How signing in to the games service goes. Default: the user is asked on a sheet, once.</summary>
    public GamesSignIn GamesSignIn { get; set; }

    /// <summary>The name of the games service's user. Default: "Robin".</summary>
    public string GamesUserName { get; set; } = "Robin";

    /// <summary>Whether the push service starts, gives a token and may show notifications. Default: all three.</summary>
    public PushSupport PushSupport { get; set; }

    /// <summary>
    /// The id of the server's notification that the user taps to open the app: at start, and each time it comes back
    /// from the background. Default: none, the app is opened from its icon.
    /// </summary>
    public string? OpenedByNotification { get; set; }

    /// <summary>The area whose rules the privacy component finds to apply. Default: "EU".</summary>
    public string PrivacyLocation { get; set; } = "EU";

    /// <summary>Whether the privacy component answers when it is started. Default: true.</summary>
    public bool PrivacyAnswers { get; set; } = true;

    /// <summary>The status that a consent check answers: "OK", "RESCIND", or empty for an empty answer. Default: "OK".</summary>
    public string ConsentCheckStatus { get; set; } = "OK";

    /// <summary>Whether the store has age signals. Default: it has.</summary>
    public AgeSignalsSupport AgeSignals { get; set; }

    /// <summary>The store's answer: a user's status from 0 up, or an error below 0. Default: 0, verified.</summary>
    public int AgeSignalsCode { get; set; }

    /// <summary>The lowest age in the store's answer. Default: 18.</summary>
    public int AgeLowerBound { get; set; } = 18;

    /// <summary>The highest age in the store's answer. Default: 99.</summary>
    public int AgeUpperBound { get; set; } = 99;
}
