namespace Pexmoor;

/// <summary>Leaves the app for the browser, the store, the mail program or the system's settings.</summary>
public interface ILinkOpener
{
    /// <summary>Hands an address ("https:", "market:", "mailto:", ...) to the program that takes its kind.</summary>
    void Open(string address);

    /// <summary>Opens the system's settings page of this app, where a refused permission can be granted.</summary>
    void OpenAppSettings();
}
