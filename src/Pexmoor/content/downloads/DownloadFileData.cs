namespace Pexmoor;

/// <summary>What a download holds, which decides its place in the priority list.</summary>
public enum ContentType
{
    Other,
    Song,
    BigCover,
    Avatar,
    CatCover,
    CatBanner,
    PreviewCover,
    Flag,
    SongPackCard,
    SongPackFeaturedCard,
    SongPackComboCard,
    SongPackInfoPopupCard,
}

/// <summary>The stages of a download; a completion handler sees only <see cref="Error"/> or <see cref="End"/>.</summary>
public enum DownloadState
{
    Error,
    Ready,
    DownloadStart,
    Downloading,
    UnzipStart,
    End,
}

/// <summary>A request to the downloader.</summary>
public sealed class DownloadFileData(
    string url, string id, long version, string targetPath, ContentType contentType, Action<DownloadStateData>? callback,
    int retryCount)
{
    public const long NoVersion = -1;

    /// <summary>The retry count that a fresh request starts with.</summary>
    public const int Tries = 3;

    public readonly string url = url;
    public readonly string id = id;
    public readonly long version = version;

    /// <summary>Where under the content folder to write or unpack; empty to get the bytes without storing them.</summary>
    public readonly string targetPath = targetPath;

    public readonly ContentType contentType = contentType;
    public readonly Action<DownloadStateData>? callback = callback;

    /// <summary>The tries that the owner still allows; at zero the request is dropped unfetched.</summary>
    public readonly int retryCount = retryCount;

    /// <summary>Lower is sooner.</summary>
    public int priority;

    /// <summary>For an archive: what its files must pass before any of them is stored.</summary>
    public ArchiveCheck? EntryCheck { get; init; }
}

/// <summary>How a download ended; <c>extraInfo</c> holds the bytes of one that worked.</summary>
public sealed record DownloadStateData(
    DownloadState state, string Id, long version, int retryCount, byte[]? extraInfo, ContentType contentType)
{
    /// <summary>The address or the target is not allowed, so asking again cannot help.</summary>
    public bool IsRefused { get; init; }
}
