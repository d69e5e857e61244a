using System.Text.Json.Serialization;

namespace Pexmoor;

/// <summary>One song of the published song list.</summary>
public sealed class SongInfo
{
    public string id = "";

    /// <summary>Length in milliseconds.</summary>
    public int duration;

    public string artist { get; set => field = ServerText.Name(value); } = "";

    /// <summary>The first entry is the song's own avatar.</summary>
    public int[] avatars = [];

    public string[] credits = [];
    public int coaches;
    public int difficulty = (int)SortDifficultyType.Medium;

    /// <summary>The game edition the song comes from; none when 0 or less.</summary>
    public int vzversion;

    /// <summary>Grows whenever the song's archive changes.</summary>
    public long version;

    public string name { get; set => field = ServerText.Name(value); } = "";

    /// <summary>The address under which the song's files lie.</summary>
    public string @base = "";

    public string? app_avatars;
    public FilterValueType filterValue = FilterValueType.Never_Played;

    /// <summary>The displayed playlists that list the song, in display order.</summary>
    [JsonIgnore]
    public List<string> catIds = [];
}

/// <summary>The published song list.</summary>
public sealed class SongInfos
{
    [JsonRequired]
    public SongInfo[] songInfos = [];
}
