using System.Text.Json.Serialization;

namespace Pexmoor;

public sealed partial class SongPackManager
{
    /// <summary>The kinds of pack. Telemetry uses the names.</summary>
    public enum PackType
    {
        none = 0,
        limited = 1,
        @base = 2,
        combo = 3,
        discounted = 4,
    }

    /// <summary>The answer of the song-packs service.</summary>
    public sealed class SongPacksData
    {
        [JsonRequired]
        public List<SongPackItem>? data;
    }

    /// <summary>One song pack; its name is also the id of the playlist that holds its songs.</summary>
    public sealed class SongPackItem
    {
        public string name = "";
        public List<string> songs = [];
        public string songPackTitle { get; set => field = ServerText.Name(value); } = "";
        public List<PlaylistImages> songPackImages = [];
        public List<PlaylistImages> playlistImages = [];
        public List<PlaylistImages> featuredPackImages = [];
        public List<PlaylistImages> comboImages = [];
        public List<PlaylistImages> notificationImages = [];
        public bool isFeatured;
        public PackType packType;
        public string? deepLink;
        public uint totalLikes;
        public float duration;
    }
}
