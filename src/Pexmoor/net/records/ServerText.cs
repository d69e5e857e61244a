namespace Pexmoor;

/// <summary>
/// Cuts the texts that a server sends for the screens as they are read: no screen shows more than a few lines of a
/// title or a name, nor more than a page of a description.
/// </summary>
public static class ServerText
{
    /// <summary>Titles, artists and names.</summary>
    public const int NameLength = 256;

    /// <summary>Descriptions and the texts of messages.</summary>
    public const int DescriptionLength = 4096;

    public static string Name(string text) => TextLength.Within(text, NameLength);

    public static string Description(string text) => TextLength.Within(text, DescriptionLength);
}
