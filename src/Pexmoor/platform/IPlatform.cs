namespace Pexmoor;

/// <summary>Everything outside the app that it can reach: one property for each service of the device.</summary>
public interface IPlatform
{
    IDeviceProfile Device { get; }

    /// <summary>The id that the system gives this device; it stays the same from run to run.</summary>
    string DeviceUniqueIdentifier { get; }

    IScreen Screen { get; }

    INetwork Network { get; }

    IHttpClient Http { get; }

    ISockets Sockets { get; }

    IStorage Storage { get; }

    IVibrator Vibrator { get; }

    IShareSheet Share { get; }

    IAccelerometer Accelerometer { get; }

    IVzScoring Scoring { get; }

    IServicesSdk ServicesSdk { get; }

    IBridgeClasses Bridges { get; }

    IGamesService Games { get; }

    IPushService Push { get; }

    IPrivacyServices Privacy { get; }

    IAdvertisingId Advertising { get; }

    ICrashReportService CrashReports { get; }

    ISupportService Support { get; }

    ILinkOpener Links { get; }

    IWebBrowser Web { get; }

    IVideoService Video { get; }

    IQRCodeService Scanner { get; }

    INativeActivity Activity { get; }
}
