/*
 * Collects the data for a support ticket and opens the help screens with it. ForCurrentPlayer
 * makes an instance filled with the player's ids and language, and callers may set the remaining
 * public fields. Both show methods go through Prepare, which refreshes the language, device and
 * product data, installs the support service and returns the ticket fields.
 */
namespace Pexmoor;

/// <summary>Opens the customer-support screens, and hands them what a ticket says about the player and the device.</summary>
public sealed class QVRTManager : Component
{
    private const string PrivacyFaqId = "797";
    private const string SingleLine = "singleline";
    private const string Dropdown = "dropdown";

    /// <summary>
    /// The language codes that may be sent as the ticket's language; updatelanguage replaces any
    /// other.
    /// </summary>
    private static readonly string[] s_languages =
    [
        "ar", "cs", "da", "de", "en", "es", "fi", "fr", "hu", "id", "it", "ja",
        "ko", "nl", "no", "pl", "pt", "ru", "sv", "th", "tr", "vi", "zh-hant", "zh",
    ];

    public string country = "";
    public string language = "";
    public string inGamePlayerID = "";
    public string kvornID = "";
    public string misc = "";
    public string qvrtUID = "";
    public string fbId = "";
    public string bundleId = App.Settings.PackageId;
    public string progression = "";

    private string platform = "";
    private string osVersion = "";
    private string device = "";
    private string model = "";
    private string supportPlatformIdIos = "";
    private string supportPlatformIdAndroid = "";
    private string supportAppFullName = "";

    public static QVRTManager ForCurrentPlayer() => new()
    {
        country = AppCoreDatas.Instance.GeoCountryCode,
        language = LocalizationManager.Instance.ComputeLanguageCode(),
        inGamePlayerID = AppCoreDatas.Instance.PlayerID,
        qvrtUID = App.Settings.SupportUid,
        kvornID = KvornManager.Instance.AppId,
    };

    public void showQvrt() => App.Platform.Support.ShowFAQs(Prepare());

    public void showPrivacyFAQ() => App.Platform.Support.ShowSingleFAQ(PrivacyFaqId, Prepare());

    /// <summary>
    /// The match is exact, so "zh-hant" stays while "zh-hans" or "FR" becomes "en". The field
    /// itself is overwritten.
    /// </summary>
    public void updatelanguage() => language = s_languages.Contains(language) ? language : "en";

    public void updateDeviceData()
    {
        var build = App.Platform.Device.Build;
        platform = "android";
        osVersion = $"android version:{build.KernelVersion}{build.Incremental}; android API Level:{build.SdkLevel}";
        (device, model) = (build.Device, App.Platform.Device.Model);
    }

    public void updateSupportParameters()
    {
        supportPlatformIdIos = App.Settings.SupportPlatformIdIos;
        supportPlatformIdAndroid = App.Settings.SupportPlatformIdAndroid;
        supportAppFullName = App.Settings.SupportProductName;
    }

    /// <summary>
    /// The order matters: the language is settled before it goes to the service and the ticket, and
    /// the platform is set before the id is chosen by it.
    /// </summary>
    private Dictionary<string, object> Prepare()
    {
        // If either id is empty all three product values are read again; once both are filled,
        // later changes to the settings are not picked up unless updateSupportParameters is
        // called.
        if (supportPlatformIdIos == "" || supportPlatformIdAndroid == "")
            updateSupportParameters();
        updatelanguage();
        updateDeviceData();

        App.Platform.Support.SetLanguage(language);
        var platformId = platform == "ios" ? supportPlatformIdIos : supportPlatformIdAndroid;
        App.Platform.Support.Install(platformId, App.Settings.SupportDomain);
        return new() { [ISupportService.IssueFieldsKey] = IssueFields() };
    }

    /// <summary>
    /// Copies the fields as they stand at the call, so the update methods must have run before. The
    /// keys and the two kinds of input are texts the support service receives, so renaming one
    /// changes the ticket.
    /// </summary>
    private OrderedDictionary<string, IssueField> IssueFields() => new()
    {
        ["country"] = new(SingleLine, country),
        ["user_language"] = new(Dropdown, language),
        ["kvornid"] = new(SingleLine, kvornID),
        ["ingameid"] = new(SingleLine, inGamePlayerID),
        ["fbid"] = new(SingleLine, fbId),
        ["bundleid"] = new(SingleLine, bundleId),
        ["game"] = new(Dropdown, supportAppFullName),
        ["progression"] = new(SingleLine, progression),
        ["platform"] = new(SingleLine, platform),
        ["osversion"] = new(SingleLine, osVersion),
        ["device"] = new(SingleLine, device),
        ["model"] = new(SingleLine, model),
        ["misc"] = new("multiline", misc),
    };
}
