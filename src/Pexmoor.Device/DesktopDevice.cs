namespace Pexmoor.Device;

/// <summary>A desktop computer playing the part of the phone, tablet or PC that the app runs on.</summary>
public sealed class DesktopDevice : IPlatform
{
    /// <summary>
    /// Runs once, before the first device is constructed.
    /// </summary>
    static DesktopDevice() => MemoryAllocator.Tune();

    public DesktopDevice(DeviceSettings settings)
    {
        // The order matters: Share and Activity take Storage, Links takes Activity, Web takes
        // Links, and Services takes three of the parts above it. Moving a line up past what it
        // uses would hand over a null. MissingPrograms is ready throughout, as property
        // initializers run before this body.
        Settings = settings;
        Device = new DeviceProfile(settings);
        Screen = new DeviceScreen(settings);
        // The switch takes the setting's value as it is now; a later change to the settings does
        // not reach it.
        Network = new NetworkSwitch { Reachability = settings.Reachability };
        Storage = new DeviceStorage(settings);
        Share = new ShareSheetStandIn(Storage);
        Activity = new ActivityStandIn(settings, Storage);
        Links = new LinkOpener(settings, Activity);
        Web = new ChromiumBrowser(settings, Links, MissingPrograms);
        Video = new FfmpegVideo(settings, MissingPrograms);
        Services = new ServiceStandIns(settings, Storage, Device, Activity);
    }

    public DeviceSettings Settings { get; }

    public IDeviceProfile Device { get; }

    /// <summary>
    /// Asked of Services at each read, so it cannot be used before the constructor has finished.
    /// </summary>
    public string DeviceUniqueIdentifier => Services.Identity.Of("system");

    public DeviceScreen Screen { get; }

    IScreen IPlatform.Screen => Screen;

    public NetworkSwitch Network { get; }

    INetwork IPlatform.Network => Network;

    public IHttpClient Http { get; set; } = new DeviceHttpClient();

    public ISockets Sockets { get; set; } = new DeviceSockets();

    public DeviceStorage Storage { get; }

    IStorage IPlatform.Storage => Storage;

    public ShareSheetStandIn Share { get; }

    IShareSheet IPlatform.Share => Share;

    public Vibrator Vibrator { get; } = new();

    IVibrator IPlatform.Vibrator => Vibrator;

    /// <summary>A phone at rest, until the program gives it a source of motion.</summary>
    public IAccelerometer Accelerometer { get; set; } = new PointerAccelerometer(Clock.Provider);

    public IVzScoring Scoring { get; set; } = new ScoringLibrary();

    public ServiceStandIns Services { get; }

    IServicesSdk IPlatform.ServicesSdk => Services.Sdk;

    IBridgeClasses IPlatform.Bridges => Services;

    IGamesService IPlatform.Games => Services.Games;

    IPushService IPlatform.Push => Services.Push;

    IPrivacyServices IPlatform.Privacy => Services.Privacy;

    IAdvertisingId IPlatform.Advertising => Services.Advertising;

    ICrashReportService IPlatform.CrashReports => Services.CrashReports;

    public LinkOpener Links { get; }

    ISupportService IPlatform.Support => Services.Support;

    ILinkOpener IPlatform.Links => Links;

    /// <summary>What the scanner looks through; without one it sees nothing.</summary>
    public ICamera? Camera { get; set; }

    /// <summary>
    /// Each read makes a new scanner, but the lambda looks up Camera only when called, so a camera
    /// set later is still found.
    /// </summary>
    public IQRCodeService Scanner => new QRCodeService(() => Camera);

    /// <summary>
    /// One instance shared by the browser and the video service, so both report to the same place.
    /// </summary>
    public MissingPrograms MissingPrograms { get; } = new();

    public IWebBrowser Web { get; set; }

    public IVideoService Video { get; set; }

    public ActivityStandIn Activity { get; }

    INativeActivity IPlatform.Activity => Activity;
}
