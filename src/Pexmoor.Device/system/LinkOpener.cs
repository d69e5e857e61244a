using System.ComponentModel;
using System.Diagnostics;

namespace Pexmoor.Device;

/// <summary>Hands web addresses to the user's browser, and shows any other address on a sheet.</summary>
public sealed class LinkOpener(DeviceSettings settings) : ILinkOpener
{
    /// <summary>What <see cref="Opened"/> holds for a visit to the app's page in the system's settings.</summary>
    public const string AppSettingsAddress = "settings:app";

    private readonly List<string> _opened = [];

    /// <summary>Every address that the app asked to open, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address)
    {
        _opened.Add(address);
        if (!settings.RecordLinksOnly && WebAddress.TryParse(address, out var page))
            TryBrowser(page);
    }

    public void OpenAppSettings() => _opened.Add(AppSettingsAddress);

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
