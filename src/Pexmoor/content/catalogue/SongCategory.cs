using System.Text.Json.Serialization;

namespace Pexmoor;

/// <summary>One playlist. Two playlists are equal when their ids are.</summary>
public sealed class SongCategory : IEquatable<SongCategory>
{
    public string id = "";

    /// <summary>Position among the playlists that are not featured.</summary>
    public float pos;

    public List<string> songs = [];
    public string name { get; set => field = ServerText.Name(value); } = "";
    public string trackingId = "";
    public List<PlaylistImages> bannerImagesUnity = [];
    public List<PlaylistImages> images = [];
    public List<PlaylistImages> previewImages = [];

    /// <summary>Total length in milliseconds.</summary>
    public float duration;

    public bool isShowOnlyForTvos;
    public bool isHiddenForAll;
    public string description { get; set => field = ServerText.Description(value); } = "";
    public bool isSongPack;
    public bool isFeatured;
    public string? isFeaturedOrder;
    public float featuredPos = -1;
    public uint totalLikes;

    public bool Equals(SongCategory? other) => other?.id == id;

    public override bool Equals(object? obj) => Equals(obj as SongCategory);

    public override int GetHashCode() => id.GetHashCode();
}

/// <summary>A list of playlists.</summary>
public sealed class SongCategories
{
    [JsonRequired]
    public List<SongCategory> data = [];
}

/// <summary>The answer of the categories service.</summary>
public sealed class RootSongCategories
{
    [JsonRequired]
    public SongCategories rootCategories = new();
}

/// <summary>One picture of a playlist or song pack.</summary>
public sealed class PlaylistImages
{
    public int width;
    public int height;

    /// <summary>The picture's version, a decimal integer.</summary>
    public string timestamp = "";

    public string publicUrl = "";
}

/// <summary>The playlist and song that count as current while none is chosen.</summary>
public sealed class DefaultSongCat
{
    public string defaultCategory = "";
    public string defaultSong = "";
}

/// <summary>The playlists that the player likes.</summary>
public sealed class PlaylistLikedInfo
{
    public List<string> playlistLiked = [];
}

/// <summary>The server's answer to liking or unliking a playlist.</summary>
public sealed class PlaylistTotalLikes
{
    public uint totalLikes;
}
