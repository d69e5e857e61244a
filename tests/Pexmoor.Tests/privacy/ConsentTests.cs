/*
 * Covers the path from stored consent to the crash report and attribution gates, and the answers
 * that privacy requests bring back. The tests run on a services-only harness, set a consent record
 * or a simulated store answer, call the managers, and then step the stage so that queued callbacks
 * can run. Results are read from the manager singletons, the simulated services and the log.
 */
using Pexmoor.Device;

namespace Pexmoor.Tests;

public sealed class ConsentTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);

    private static PrivacyCoreManager Privacy => PrivacyCoreManager.Instance;

    /// <summary>
    /// Reads both singletons afresh on each use, so the same property serves before and after a
    /// restart.
    /// </summary>
    private static (bool Crashes, bool Attribution) Gates =>
        (CrashReportManager.Instance.IsCrashReportSdkAllowed, AttributionManager.Instance.IsAttributionSdkAllowed);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Each consent opens one gate: analytics the crash reports, marketing the attribution. The
    /// last row gives both consents at age 15 and still expects both gates shut.
    /// </summary>
    [Theory]
    [InlineData(16, true, false, true, false)]
    [InlineData(30, false, true, false, true)]
    [InlineData(15, true, true, false, false)]
    public void Consent_opens_its_own_gate_now_and_at_the_next_start(int age, bool analytics, bool marketing, bool crashes,
        bool ads)
    {
        AppCoreDatas.Instance.GDPRCOPPASettings = new() { age = age, persoDiscount = analytics, processData = marketing };

        Privacy.InitializePrivacyCore();
        _app.Stage.Step(2);
        ErrorManager.Instance.ReportException(ErrorManager.ERR_HTTP_EXCEPTION, "Bearer secret");

        Assert.Equal((crashes, ads), Gates);
        Assert.Equal((crashes, ads), (_app.Device.Services.CrashReports.IsCollecting, Privacy.IsATTAllowed()));
        // Compares whole log lines, so an entry that also carried the exception's text would not
        // match.
        Assert.Equal(crashes, _app.Logged.Contains("ErrorManager: ReportException ERR_HTTP_EXCEPTION"));

        // The consent record is not set again, so gates found open after the restart must come
        // from what the first run kept.
        _app.Restart();
        _app.Stage.Until(Privacy.IsManagerReady);
        Assert.Equal((crashes, ads), Gates);
    }

    [Fact]
    public void Without_a_consent_record_the_gates_stay_closed_and_the_flow_open()
    {
        Privacy.InitializePrivacyCore();

        Assert.Equal(((false, false), false), (Gates, Privacy.GetPrivacyFlowCompleted()));
    }

    [Fact]
    public void Withdrawn_consent_stops_a_running_attribution_service_and_deletes_unsent_reports_once()
    {
        // Set by hand so that there is a running service to stop; no consent record is given.
        AttributionManager.Instance.IsAttributionSdkStarted = true;

        Privacy.SetupGameFeaturesWithRecommendations();
        CrashReportManager.Instance.InitCrashReports(fromPlaylistScreen: true);
        // The repeated call must leave the deletion count at 1.
        CrashReportManager.Instance.InitCrashReports(fromPlaylistScreen: true);

        Assert.Equal((true, 1), (_app.Device.Services.Attribution.WasStopped, _app.Device.Services.Fitness.CrashReportDeletions));
    }

    /// <summary>
    /// Zero and above is read as a status, and an unlisted one such as 7 becomes Unknown without an
    /// error. Negative codes become errors, with UnknownError for -50.
    /// </summary>
    [Theory]
    [InlineData(2, AgeRangeUserStatus.SupervisedApprovalPending, AgeRangeError.None)]
    [InlineData(7, AgeRangeUserStatus.Unknown, AgeRangeError.None)]
    [InlineData(100, AgeRangeUserStatus.DeclinedSharing, AgeRangeError.None)]
    [InlineData(-3, AgeRangeUserStatus.Unknown, AgeRangeError.NetworkError)]
    [InlineData(-50, AgeRangeUserStatus.Unknown, AgeRangeError.UnknownError)]
    public void The_stores_code_is_a_status_or_an_error(int code, AgeRangeUserStatus status, AgeRangeError error)
    {
        _app.DeviceSettings.AgeSignalsCode = code;
        List<(AgeRangeUserStatus, AgeRangeError)> answers = [];

        // Answers are collected in a list, so a second callback would fail the test too.
        new AgeRangeManager(new AgeRangeConfig()).RequestAgeRange((data, failure) => answers.Add((data.UserStatus, failure)));
        _app.Stage.Step(3);

        Assert.Equal([(status, error)], answers);
    }

    [Theory]
    [InlineData("""{"Status":"ok"}""", ConsentCheckStatus.Ok)]
    [InlineData("""{"Status":"Rescind"}""", ConsentCheckStatus.Rescind)]
    [InlineData("""{"Status":null}""", ConsentCheckStatus.Unknown)]
    [InlineData("{\"Status\":", ConsentCheckStatus.Unknown)]
    public void A_consent_check_is_always_answered(string json, ConsentCheckStatus expected)
    {
        // Starts as null to tell "no answer came" from an answer of Unknown, which null and
        // truncated JSON must still produce.
        ConsentCheckStatus? heard = null;
        EventSubject.AddObserver(new ConsentCheckNetworkCallback((response, _, _) => heard = response.ConsentStatus));

        new PrivacyEventsGoogle().OnConsentCheckReceived(json, 200);
        _app.Stage.Step();

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_deletions_answer_is_read_only_when_it_succeeded()
    {
        const string json = """{"RequestId":"r1","Game":{"Id":"g","Errors":[{"Connector":"db","Message":"busy"}]}}""";
        List<string> heard = [];

        foreach (var code in new[] { 200, 500 })
        {
            // Added anew for each code, because an observer is removed once it has been answered.
            EventSubject.AddObserver(new MobileDataDeletionNetworkCallback((_, _, response) => heard.Add($"{response.Game}")));
            new PrivacyEventsGoogle().OnDeleteAccountRequested(json, code);
            _app.Stage.Step();
        }

        Assert.Equal(["Id: 'g', Errors: [Connector: 'db' Message: 'busy']", ""], heard);
    }

    [Fact]
    public void Tracking_is_permitted_at_once_and_its_manager_only_sends_the_marketing_event()
    {
        List<AppTrackingTransparencyStatus> answers = [];
        AppTrackingTransparency.RequestFinished += answers.Add;
        KvornManager.Instance.ConnectToZuvServices();

        new AppTrackingTransparency().RequestAuthorization();
        new AppTrackingTransparencyManager().RequestPermission();

        Assert.Equal([AppTrackingTransparencyStatus.ATTrackingManagerAuthorizationStatusAuthorized], answers);
        Assert.Equal([EventKind.Marketing], _app.Device.Services.Sdk.Events.Select(sent => sent.Kind));
    }
}
