/*
 * Forms page addresses by adding a path to the site address from the app settings, which must
 * therefore end in a slash. Open logs the final address and shows it in the web popup.
 */
namespace Pexmoor;

/// <summary>The pages of the maker's legal site, and the way to show one.</summary>
public static class LegalLinks
{
    public static string Overview => App.Settings.LegalSite;

    public static string Partners => Overview + "cookies/";

    public static string Eula => Overview + "eula/";

    public static string TermsOfUse => Overview + "termsofuse/";

    public static string PrivacyPolicy => Overview + "privacypolicy/";

    public static void Open(string url, bool localized = true, string logLine = "Opened link : ")
    {
        // The language is added directly to the end, so a localized url needs its closing slash.
        if (localized)
            url += LocalizationManager.Instance.ComputeCultureInfoLang();
        Log.Info(logLine + url);
        UIManager.Instance.View<GenericWebViewPopUp>().SetupUrl(url);
        UIManager.Instance.ShowView(ControllerViewID.GenericWebView);
    }
}
