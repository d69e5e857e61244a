/*
 * Keeps the pictures of each playlist on the device in step with the catalogue.
 * DownloadMissingPictures checks the saved record, the offered timestamp and the file, and
 * requests what is out of date. The result comes back in a callback, which either signals and
 * records the picture or asks again with one try fewer. Records live in the category save
 * container and files under the paths that CoverKind builds; both must agree before a picture
 * counts as current. _DeleteUnusedCategoryImages removes the pictures of playlists that have left
 * the catalogue.
 */
using System.Globalization;

namespace Pexmoor;

// The three pictures of each playlist: its cover, its banner and its preview cover.
public sealed partial class SongData
{
    /// <summary>
    /// Ends the banner's download id and file name, not the cover's: playlist "abc" has the banner
    /// id "abc_CC_BANNER". Banners already stored are found by this ending, so changing it would
    /// leave them unrecognised.
    /// </summary>
    public const string CAT_COVER_SUFFIX = "_CC_BANNER";
    public const string CAT_PREVIEW_COVER_SUFFIX = "_PREVIEW";

    private static List<DatasManager.CatSave> CatSaves => DatasManager.Instance.catSaveContainer.catSaveList;

    public string GetCategoryCoverFileName(string catId) => CoverKind.Playlist.PathOf(catId);

    public string GetCategoryCoverBannerName(string catId) => CoverKind.Banner.PathOf(catId);

    public string GetCategoryPreviewCoverName(string catId) => CoverKind.Preview.PathOf(catId);

    /// <summary>The download id of a playlist's banner.</summary>
    public string GetCatCoverID(string catId) => CoverKind.Banner.IdOf(catId);

    public string GetCatPreviewCoverID(string catId) => CoverKind.Preview.IdOf(catId);

    public DatasManager.CatSave? FindInCatSaveList(string catId) => CatSaves.Find(save => save.IDCat == catId);

    private void DownloadMissingPictures(SongCategory playlist)
    {
        // Banners are fetched for featured playlists alone, in line with the clean-up, which
        // deletes the banner of an owner missing from _featuedCatID.
        if (playlist.isFeatured && !_CatBannerIsOnDevice(playlist))
            _DownloadCategoryBanner(playlist, DownloadFileData.Tries);
        if (!_CatCoverIsOnDevice(playlist))
            _DownloadCategoryCover(playlist, DownloadFileData.Tries);
        if (!_CatCoverPreviewIsOnDevice(playlist))
            _DownloadCategoryPreviewCover(playlist, DownloadFileData.Tries);
    }

    /// <summary>
    /// Needs the flag, the timestamp and the file together: with "5" recorded and "6" offered
    /// first, the cover is fetched again. A playlist without a record counts as lacking its cover.
    /// </summary>
    private bool _CatCoverIsOnDevice(SongCategory playlist) =>
        FindInCatSaveList(playlist.id) is { catCoverOnDevice: true } save
        && CoverKind.Playlist.IsCurrent(playlist.id, playlist.images, save.coverTimestamp);

    private bool _CatBannerIsOnDevice(SongCategory playlist) =>
        FindInCatSaveList(playlist.id) is { catBannerOnDevice: true } save
        && CoverKind.Banner.IsCurrent(playlist.id, playlist.bannerImagesUnity, save.bannerTimestamp);

    private bool _CatCoverPreviewIsOnDevice(SongCategory playlist) =>
        FindInCatSaveList(playlist.id) is { catPreviewOnDevice: true } save
        && CoverKind.Preview.IsCurrent(playlist.id, playlist.previewImages, save.previewTimestamp);

    private void _DownloadCategoryCover(SongCategory playlist, int retryCount)
    {
        Log.Info($"Category found {playlist.name}");
        DownloadPicture(CoverKind.Playlist.Request(playlist.id, playlist.images, retryCount, result =>
        {
            if (result.state == DownloadState.End)
                RecordPicture(CoverKind.Playlist, "cover", result);
            else
                RetryPicture(playlist.id, "cover", result, _DownloadCategoryCover);
        }));
    }

    private void _DownloadCategoryBanner(SongCategory playlist, int retryCount)
    {
        Log.Info($"Banner Category found {playlist.name}");
        DownloadPicture(CoverKind.Banner.Request(playlist.id, playlist.bannerImagesUnity, retryCount, result =>
        {
            if (result.state == DownloadState.End)
                RecordPicture(CoverKind.Banner, "banner", result);
            else
                RetryPicture(playlist.id, "Banner", result, _DownloadCategoryBanner);
        }));
    }

    private void _DownloadCategoryPreviewCover(SongCategory playlist, int retryCount)
    {
        Log.Info($"Category preview found {playlist.name}");
        DownloadPicture(CoverKind.Preview.Request(playlist.id, playlist.previewImages, retryCount, result =>
        {
            if (result.state == DownloadState.End)
                RecordPicture(CoverKind.Preview, "preview cover", result);
            else
                RetryPicture(playlist.id, "cover", result, _DownloadCategoryPreviewCover);
        }));
    }

    private static void DownloadPicture(DownloadFileData? request)
    {
        // Without a request nothing is queued, so no callback follows and the record stays as it
        // was.
        if (request is not null)
            DownloadManager.Instance.DownloadFileWithPriority(request);
    }

    private void RetryPicture(string catId, string label, DownloadStateData result, Action<SongCategory, int> download)
    {
        if (result.IsRefused)
            return;

        Log.Info($"CatData: {result.Id} Cat {label} dl retry");
        // The playlist is looked up again by id because the catalogue may have changed during the
        // download: one that is gone ends the tries, and one with a newer picture gets that
        // picture. A failure that reports 3 tries is asked for again with 2.
        if (GetCategory(catId) is { } playlist)
            download(playlist, result.retryCount - 1);
    }

    private void RecordPicture(CoverKind kind, string label, DownloadStateData result)
    {
        Log.Info($"Downloaded sucessfully Category {label} {result.Id}");
        EventManager.Instance.SendEvent(kind.Signal, result.Id);

        var catId = kind.OwnerOf(result.Id);
        var save = FindInCatSaveList(catId);
        if (save is null)
            CatSaves.Add(save = new DatasManager.CatSave { IDCat = catId });

        // The version was parsed from the offered timestamp and IsCurrent compares strings, so it
        // is written back in the same culture: 1700 becomes "1700".
        var timestamp = result.version.ToString(CultureInfo.InvariantCulture);
        // The last branch takes whatever is neither cover nor banner, so a further kind needs its
        // own branch or it would be recorded as a preview.
        if (kind == CoverKind.Playlist)
            (save.catCoverOnDevice, save.coverTimestamp) = (true, timestamp);
        else if (kind == CoverKind.Banner)
            (save.catBannerOnDevice, save.bannerTimestamp) = (true, timestamp);
        else
            (save.catPreviewOnDevice, save.previewTimestamp) = (true, timestamp);
        DatasManager.Instance.SaveCategoryDatas();
    }

    private void _DeleteUnusedCategoryImages()
    {
        // A list without playlists says nothing about any one of them: a server that sends it by mistake must not cost
        // the player every picture.
        if (_catById.Count == 0)
            return;

        foreach (var catId in CoverKind.Playlist.OwnersOnDevice().Except(_catById.Keys))
        {
            ContentFolder.Delete(CoverKind.Playlist.PathOf(catId));
            ContentFolder.Delete(CoverKind.Banner.PathOf(catId));
            // The record goes with the files, so a playlist that returns later starts without one
            // and is fetched afresh.
            CatSaves.RemoveAll(save => save.IDCat == catId);
        }

        // This also catches playlists that are still listed but no longer featured. Their record
        // keeps its banner flag, yet IsCurrent looks for the file too, so featuring them again
        // fetches the banner.
        foreach (var catId in CoverKind.Banner.OwnersOnDevice().Except(_featuedCatID.Keys))
            ContentFolder.Delete(CoverKind.Banner.PathOf(catId));
        foreach (var catId in CoverKind.Preview.OwnersOnDevice().Except(_catById.Keys))
            ContentFolder.Delete(CoverKind.Preview.PathOf(catId));
    }
}
