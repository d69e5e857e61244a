using System.Diagnostics.CodeAnalysis;

namespace Pexmoor;

/// <summary>Decides whether a text from outside may be loaded or opened as a web address.</summary>
public static class WebAddress
{
    /// <summary>Accepts an absolute http or https address with a host, and nothing else.</summary>
    public static bool TryParse([NotNullWhen(true)] string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var parsed) && IsValid(parsed) ? parsed : null;
        return address is not null;
    }

    public static bool IsValid([NotNullWhen(true)] string? text) => TryParse(text, out _);

    /// <summary>The address without its query and fragment, where private ids and tickets travel.</summary>
    public static string ForLog(string address) => address.Split('?', '#')[0];

    public static bool IsValid(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https", Host.Length: > 0 };
}
