/*
 * Hands the player's age and two consent choices to one PrivacyManager and passes on which
 * features it allows. OnStart initializes that manager, and its callback applies the gates if the
 * privacy flow was completed before, or starts the age check on the second screen.
 * InitializePrivacyCore hands over the stored record first when the flow is not completed. Both
 * routes end in SetupGameFeaturesWithRecommendations, which sets each service's gate and then has
 * the service act on it.
 */
namespace Pexmoor;

/// <summary>The app's one way to the privacy SDK: it hands over age and consent, and applies what they allow.</summary>
/// <param name="isSecondScreen">On in the scenes where this device is the big screen.</param>
public sealed partial class PrivacyCoreManager(bool isSecondScreen = false) : Component
{
    private const string LogPrefix = "[PrivacyCoreManager] ";

    public static PrivacyCoreManager Instance => Instances.Of<PrivacyCoreManager>();

    /// <summary>
    /// Created on first access and then kept, so the age, the choices and the questions about
    /// features reach the same object.
    /// </summary>
    private PrivacyManager manager => field ??= new PrivacyManager(showDebugLogs: false);

    /// <summary>Hands over the stored consent unless the SDK already has it, then applies what it allows.</summary>
    public void InitializePrivacyCore()
    {
        if (isSecondScreen)
            return;

        if (GetPrivacyFlowCompleted())
        {
            Log.Info("PrivacyCoreManager Privacy flow already completed. Reading the values");
        }
        else
        {
            Log.Info("PrivacyCoreManager Privacy flow not started yet. Starting now.");
            SetPrivacyData(AppCoreDatas.Instance.GDPRCOPPASettings);
        }

        SetupGameFeaturesWithRecommendations();
    }

    public void SetPrivacyData(GDPRCOPPASettings? settings)
    {
        // Without a record the flow is not marked completed, so a later InitializePrivacyCore
        // tries to hand it over again.
        if (settings is null)
        {
            Log.Error($"{LogPrefix}SetPrivacyData There is no consent record yet");
            return;
        }

        // In the record persoDiscount is the analytics choice and processData the marketing
        // choice. The completed mark comes last because it makes InitializePrivacyCore skip the
        // handover: if an earlier step throws, the mark is not set.
        SetUserAge(settings.age);
        SetCheckboxStatus(PrivacyCheckboxType.AnalyticsTracking, settings.persoDiscount);
        SetCheckboxStatus(PrivacyCheckboxType.MarketingTracking, settings.processData);
        SetPrivacyFlowCompleted();
    }

    public void SetUserAge(int age)
    {
        Log.Info($"{LogPrefix}SetUserAge {age}");
        manager.SetUserAge(age);
    }

    public void SetCheckboxStatus(PrivacyCheckboxType type, bool value)
    {
        Log.Info($"{LogPrefix}SetCheckboxStatus PrivacyCheckboxType  {type} value: {value}");
        manager.SetCheckboxStatus(type, value);
    }

    public void SetPrivacyFlowCompleted() => manager.SetPrivacyFlowCompleted(true);

    public bool IsManagerReady()
    {
        if (manager.IsReady())
            Log.Info($"{LogPrefix}IsManagerReady PrivacyManager is READY.");
        else
            Log.Error($"{LogPrefix}IsManagerReady Restriction Type was not determined! Error: ");
        return manager.IsReady();
    }

    public bool CanUserChangeConsent() => manager.GetFeaturesInformation().CanUserChangeConsent();

    public bool GetAgeGateCompletedCompleted() => manager.GetAgeGateCompleted();

    public bool GetPrivacyFlowCompleted() => manager.GetPrivacyFlowCompleted();

    public bool IsATTAllowed()
    {
        // Until the manager is ready the answer is no, and its features are not asked for.
        if (!manager.IsReady())
        {
            Log.Info($"{LogPrefix}IsATTAllowed === false  ");
            return false;
        }

        var allowed = IsAllowed(Feature.ATT);
        Log.Info($"{LogPrefix}IsATTAllowed  {allowed}");
        return allowed;
    }

    public bool IsAttributionAllowed() => IsAllowed(Feature.Attribution);

    public bool IsCrashReportAllowed() => IsAllowed(Feature.CrashReports);

    /// <summary>Opens or closes the gates of the attribution and crash-report services.</summary>
    public void SetupGameFeaturesWithRecommendations()
    {
        var features = manager.GetFeaturesInformation();
        Log.Info($"{LogPrefix}Can change consent: {features.CanUserChangeConsent()}, " +
            $"analytics: {features.IsAnalyticsConsentGranted()}, marketing: {features.IsMarketingConsentGranted()}");

        // Each gate is set before its service is told to act. In the reverse order
        // CheckAttributionSdk and InitCrashReports would go by the previous consent.
        AttributionManager.Instance.SetAttributionSdkAllowed(features.IsFeatureAllowed(Feature.Attribution));
        AttributionManager.Instance.CheckAttributionSdk();
        CrashReportManager.Instance.SetCrashReportSdkAllowed(features.IsFeatureAllowed(Feature.CrashReports));
        CrashReportManager.Instance.InitCrashReports();
        Log.Info($"{LogPrefix}ATT allowed: {features.IsFeatureAllowed(Feature.ATT)}");
    }

    /// <summary>Runs the action after that many ends of frame.</summary>
    public void DelayFrameCall(Action action, int frames)
    {
        // With 2 frames it waits for one end of frame, calls itself with 1, waits again, and runs
        // the action at 0. Zero or a negative count runs the action at once, before the call
        // returns.
        if (frames <= 0)
            action();
        else
            After(Wait.EndOfFrame, () => DelayFrameCall(action, frames - 1));
    }

    protected override void OnCreate()
    {
        // The instance that wins the claim outlives scene changes. One that is refused destroys
        // its own node, so that a scene loaded again does not leave a second manager behind.
        if (Instances.Claim(this))
            Stage.Current.KeepAcrossScenes(Node);
        else
            Node.Destroy();
    }

    protected override void OnStart() => manager.Initialize(PrivacyManagerInitializedCallbackHandler);

    private bool IsAllowed(Feature feature) => manager.GetFeaturesInformation().IsFeatureAllowed(feature);

    private void PrivacyManagerInitializedCallbackHandler(string location, string error)
    {
        Log.Info($"{LogPrefix}PrivacyManager found the restriction area to be: {location}");
        Log.Info($"{LogPrefix}PrivacyManagerInitializedCallbackHandler Privacy Manager is initialized ");
        if (isSecondScreen)
        {
            // The second screen leaves here without touching the gates, just as
            // InitializePrivacyCore returns early for it.
            SecondScreen.Instance.CheckAgeRange();
            return;
        }

        // If the flow is not completed the gates stay as they are until InitializePrivacyCore has
        // handed over the record.
        if (GetPrivacyFlowCompleted())
            SetupGameFeaturesWithRecommendations();
    }
}
