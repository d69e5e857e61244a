using System.ComponentModel;
using System.Diagnostics;

namespace Pexmoor.Device;

/// <summary>Hands web addresses to the user's browser, and shows any other address on a sheet.</summary>
public sealed class LinkOpener(DeviceSettings settings, ActivityStandIn activity) : ILinkOpener
{
    /// <summary>What <see cref="Opened"/> holds for a visit to the app's page in the system's settings.</summary>
    public const string AppSettingsAddress = "settings:app";

    private const int MostLines = 8;

    private readonly List<string> _opened = [];

    /// <summary>Every address that the app asked to open, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address)
    {
        _opened.Add(address);
        if (!settings.RecordLinksOnly && !(WebAddress.TryParse(address, out var page) && TryBrowser(page)))
            ShowOnSheet(address);
    }

    public void OpenAppSettings()
    {
        _opened.Add(AppSettingsAddress);
        if (!settings.RecordLinksOnly)
            activity.ShowPermissionSettings();
    }

    private static void ShowOnSheet(string address)
    {
        var (icon, title) = address.Split(':')[0] switch
        {
            "mailto" => (Icons.Mail, "Write an email"),
            "market" => (Icons.Packs, "Open the store"),
            _ => (Icons.Link, "Open a link"),
        };
        var shown = new Label { Text = Uri.UnescapeDataString(address), Style = Theme.Body, MaxLines = MostLines };
        new SystemSheet(icon, title, "On a phone, another app would now open this:")
            .Showing(Kit.Card(shown).Filled(Theme.Surface))
            .Choice("Close")
            .Show();
    }

    private static bool TryBrowser(Uri page)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            using var process = Process.Start(opener, [page.AbsoluteUri]);
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"LinkOpener: {exception.Message}");
            return false;
        }
    }
}
