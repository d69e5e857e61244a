using System.Globalization;

namespace Pexmoor;

/// <summary>One kind of picture that a playlist or song pack owns: its folder, its download id and its signal.</summary>
internal sealed record CoverKind(ContentType Type, string Folder, string Suffix, EventSignal Signal)
{
    private const string Extension = ".png";

    public static readonly CoverKind Playlist =
        new(ContentType.CatCover, "CategoryCover/", "", EventSignal.CatCoverDownloaded);

    public static readonly CoverKind Banner =
        new(ContentType.CatBanner, "CategoryBannerCover/", SongData.CAT_COVER_SUFFIX, EventSignal.CatBannerDownloaded);

    /// <summary>A pack and the playlist of the same id share this file.</summary>
    public static readonly CoverKind Preview = new(
        ContentType.PreviewCover, "CategoryPreviewCover/", SongData.CAT_PREVIEW_COVER_SUFFIX,
        EventSignal.CatPreviewCoverDownloaded);

    public static readonly CoverKind PackCard =
        new(ContentType.SongPackCard, "SongPackCardCover/", "_SP_CARD_COVER", EventSignal.SongPackCardCoverDownloaded);

    public static readonly CoverKind PackFeatured = new(
        ContentType.SongPackFeaturedCard, "SongPackFeaturedCardCover/", "_SP_FEATURED_CARD_COVER",
        EventSignal.SongPackFeaturedCardCoverDownloaded);

    public static readonly CoverKind PackCombo = new(
        ContentType.SongPackComboCard, "SongPackComboCardCover/", "_SP_COMBO_CARD_COVER",
        EventSignal.SongPackComboCardCoverDownloaded);

    public static readonly CoverKind PackInfo = new(
        ContentType.SongPackInfoPopupCard, "SongPackInfoPopupCover/", "_SP_INFO_POPUP_CARD_COVER",
        EventSignal.SongPackInfoPopupCardCoverDownloaded);

    public string IdOf(string owner) => owner + Suffix;

    public string OwnerOf(string id) => id[..^Suffix.Length];

    public string PathOf(string owner) => Folder + IdOf(owner) + Extension;

    /// <summary>The playlists or packs that have a file of this kind on the device.</summary>
    public IEnumerable<string> OwnersOnDevice() => ContentFolder.FileNames(Folder)
        .Where(name => name.EndsWith(Suffix + Extension, StringComparison.Ordinal))
        .Select(name => OwnerOf(name[..^Extension.Length]));

    /// <summary>A record alone is not enough: a clean-up may have deleted a shared file since.</summary>
    public bool IsCurrent(string owner, List<PlaylistImages> offered, string? savedTimestamp) =>
        offered is [{ } picture, ..] && picture.timestamp == savedTimestamp && ContentFolder.Exists(PathOf(owner));

    /// <summary>The request for the first offered picture; null when there is none or its version is no number.</summary>
    public DownloadFileData? Request(string owner, List<PlaylistImages> offered, int retryCount, Action<DownloadStateData> onDone)
    {
        if (offered is not [{ } picture, ..])
            return null;
        if (long.TryParse(picture.timestamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
            return new DownloadFileData(picture.publicUrl, IdOf(owner), version, PathOf(owner), Type, onDone, retryCount);

        Log.Warning($"Picture {IdOf(owner)} skipped: its timestamp is not a number");
        return null;
    }
}
