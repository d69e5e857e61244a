using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>The sample world's songs, playlists, packs, avatars and flags: the same for the same seed.</summary>
public sealed class Catalogue
{
    public const int DefaultSongCount = 90;
    public const int MinSongCount = 12;
    public const int DefaultAvatar = 376;

    private readonly Dictionary<string, Song> _songsById;

    public Catalogue(int songCount = DefaultSongCount, int seed = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(songCount, MinSongCount);
        Songs = SampleSongs.Invent(songCount, seed);
        Playlists = SamplePlaylists.Compile(Songs, seed);
        Packs = SamplePlaylists.PacksOf(Playlists);
        _songsById = Songs.ToDictionary(song => song.Id);
    }

    /// <summary>The avatars that songs award; several songs share one.</summary>
    public static IReadOnlyList<int> SongAvatars { get; } = [.. Enumerable.Range(1, 30)];

    /// <summary>The avatars that are left for events, achievements and other rewards.</summary>
    public static IReadOnlyList<int> RewardAvatars { get; } = [.. Enumerable.Range(101, 16)];

    public static IReadOnlyList<int> Avatars { get; } = [DefaultAvatar, .. SongAvatars, .. RewardAvatars];

    /// <summary>The two-letter codes that have a flag.</summary>
    public static IReadOnlyList<string> Flags => FlagArt.Codes;

    public IReadOnlyList<Song> Songs { get; }

    /// <summary>Every playlist in display order, the hidden ones too.</summary>
    public IReadOnlyList<Playlist> Playlists { get; }

    public IReadOnlyList<SongPack> Packs { get; }

    /// <summary>Raise it to have the phones fetch all flags again.</summary>
    public long FlagTimestamp { get; set; } = 1;

    /// <summary>Raise it to publish the asset bundles anew.</summary>
    public int BundleVersion { get; set; } = 1;

    public Song? FindSong(string? id) => id is null ? null : _songsById.GetValueOrDefault(id);

    public Song SongTitled(string title) => Songs.First(song => song.Title == title);

    public Playlist? FindPlaylist(string? id) => Playlists.FirstOrDefault(playlist => playlist.Id == id);
}
