using System.Text.Json.Serialization;

namespace Pexmoor;

/// <summary>The total length of the favourite songs after a change.</summary>
public sealed class Favorites
{
    public float favoritesDuration;
}

/// <summary>Where a song's preview video is, and the cookie that opens it.</summary>
public sealed class PreviewVideo
{
    public string url = "";
    public string cookie = "";
    public string song = "";
}

/// <summary>The index of the country flags; a new <see cref="timestamp"/> makes those on disk obsolete.</summary>
public sealed class FlagJson
{
    [JsonRequired]
    public Dictionary<string, string> country = [];

    [JsonRequired]
    public string timestamp = "";
}
