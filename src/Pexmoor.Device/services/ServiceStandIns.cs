namespace Pexmoor.Device;

/// <summary>The stand-ins for the maker's SDKs and the platform's services, for tests and the window to look at.</summary>
public sealed class ServiceStandIns : IBridgeClasses
{
    internal ServiceStandIns(DeviceSettings settings, IStorage storage, IDeviceProfile profile, ActivityStandIn activity)
    {
        // One identity for all, because each DeviceIdentity keeps its ids in memory after the
        // first read. With two, each would save its own set and could overwrite ids that the other
        // had made.
        var identity = Identity = new DeviceIdentity(storage);
        Sdk = new ServicesSdkStandIn(settings, identity);
        Toolkit = new ToolkitStandIn(settings, identity, profile);
        Advertising = new AdvertisingStandIn(settings, identity);
        Attribution = new AttributionStandIn(identity);
        CrashReports = new CrashReportStandIn(settings);
        Games = new GamesStandIn(settings, storage, identity);
        Fitness = new FitnessStandIn(settings, storage, activity);
        AppIcon = new AppIconStandIn(storage);
        Cast = new CastStandIn(settings);
        Push = new PushStandIn(settings, identity);
        Privacy = new PrivacyStandIn(settings, storage, identity);
    }

    public ServicesSdkStandIn Sdk { get; }

    public CrashReportStandIn CrashReports { get; }

    public AttributionStandIn Attribution { get; }

    public GamesStandIn Games { get; }

    public FitnessStandIn Fitness { get; }

    public AppIconStandIn AppIcon { get; }

    public CastStandIn Cast { get; }

    public PushStandIn Push { get; }

    public PrivacyStandIn Privacy { get; }

    public SupportStandIn Support { get; } = new();

    public IAdvertisingId Advertising { get; }

    internal DeviceIdentity Identity { get; }

    /// <summary>
    /// Private, so it is reached only by its bridge name through Find.
    /// </summary>
    private IMobileToolkit Toolkit { get; }

    public T? Find<T>(string name) where T : class => name switch
    {
        BridgeNames.MobileToolkit => Toolkit as T,
        BridgeNames.Fitness => Fitness as T,
        BridgeNames.AppIcon => AppIcon as T,
        BridgeNames.Cast => Cast as T,
        BridgeNames.Attribution => Attribution as T,
        _ => null,
    };
}
