/*
 * Fetches the song packs once, keeps them in memory, and sees that the pictures belonging to them
 * are downloaded and recorded. GetSongPacksData hands the service's answer to ParseSongPackData,
 * which queues the pictures that the save data does not show as current, stores the packs, then
 * clears out what belongs to packs no longer offered. Results come back through OnCoverDownloaded,
 * which either asks again or writes to the save entry that IsOnDevice reads on a later run. The
 * PackCover table lets one download path serve all the picture kinds. Lookups by name or song
 * answer null until an answer has been parsed.
 */
using System.Globalization;

namespace Pexmoor;

/// <summary>The song packs on offer, and their pictures on the device.</summary>
public sealed partial class SongPackManager : Manager
{
    /// <summary>
    /// A request carrying this version is not queued.
    /// </summary>
    private const long NoPicture = -1;

    /// <summary>
    /// SavedTimestamp answers null until the flag is set, so a timestamp without its flag does not
    /// count; Record sets both together.
    /// </summary>
    private static readonly PackCover s_card = new(
        CoverKind.PackCard, pack => pack.songPackImages,
        save => save.cardCoverOnDevice ? save.cardCoverTimestamp : null,
        (save, timestamp) => (save.cardCoverOnDevice, save.cardCoverTimestamp) = (true, timestamp));

    /// <summary>
    /// The playlist picture goes by the kind Preview, so its path comes from there too.
    /// </summary>
    private static readonly PackCover s_playlist = new(
        CoverKind.Preview, pack => pack.playlistImages,
        save => save.playlistCoverOnDevice ? save.playlistCoverTimestamp : null,
        (save, timestamp) => (save.playlistCoverOnDevice, save.playlistCoverTimestamp) = (true, timestamp));

    private static readonly PackCover s_featured = new(
        CoverKind.PackFeatured, pack => pack.featuredPackImages,
        save => save.featuredCoverOnDevice ? save.featuredCardCoverTimestamp : null,
        (save, timestamp) => (save.featuredCoverOnDevice, save.featuredCardCoverTimestamp) = (true, timestamp));

    private static readonly PackCover s_combo = new(
        CoverKind.PackCombo, pack => pack.comboImages,
        save => save.comboCoverOnDevice ? save.comboCardCoverTimestamp : null,
        (save, timestamp) => (save.comboCoverOnDevice, save.comboCardCoverTimestamp) = (true, timestamp));

    private static readonly PackCover s_info = new(
        CoverKind.PackInfo, pack => pack.notificationImages,
        save => save.infoPopupCoverOnDevice ? save.infoPopupCardCoverTimestamp : null,
        (save, timestamp) => (save.infoPopupCoverOnDevice, save.infoPopupCardCoverTimestamp) = (true, timestamp));

    /// <summary>
    /// Must stay below the five fields it lists: static initialisers run in textual order, and
    /// above them it would hold nulls.
    /// </summary>
    private static readonly PackCover[] s_allCovers = [s_card, s_playlist, s_featured, s_combo, s_info];

    private readonly List<SongPackItem> _songPackItems = [];
    /// <summary>
    /// Filled beside the list. With two packs of one name, the list keeps both and this keeps the
    /// first.
    /// </summary>
    private readonly Dictionary<string, SongPackItem> _songPacksById = [];

    public static SongPackManager Instance => Instances.Of<SongPackManager>();

    public IReadOnlyList<SongPackItem> SongPackItems => _songPackItems;

    /// <summary>
    /// This is the live save list, so adding or removing here changes what the next save writes.
    /// </summary>
    private static List<DatasManager.SongPackCatSave> Saves =>
        DatasManager.Instance.songPackCatSaveContainer.songPackCatSaveList;

    public override void Init() => Instances.Claim(this);

    /// <summary>Fetches the list; <paramref name="onComplete"/> runs whether that works or not.</summary>
    public Promise<SongPacksData> GetSongPacksData(Action? onComplete = null)
    {
        var request = WSManager.Instance.SendGetSongPacksData();
        request.Done(ParseSongPackData).Always(() => onComplete?.Invoke());
        // Callers get the request itself, with parsing already attached to it.
        return request;
    }

    /// <summary>The first answer that holds packs stands for the rest of the run.</summary>
    public void ParseSongPackData(SongPacksData? answer)
    {
        // The filled list doubles as the mark that an answer was taken. A null answer or an empty
        // list leaves it unfilled, so a later answer can still be used.
        if (answer?.data is not { } packs || _songPackItems.Count > 0)
            return;

        foreach (var pack in packs)
        {
            foreach (var cover in CoversOf(pack).Where(cover => !IsOnDevice(pack, cover)))
                _DownloadSongPackCategoryCover(pack, cover.Kind.Type, DownloadFileData.Tries);
            _songPackItems.Add(pack);
            _songPacksById.TryAdd(pack.name, pack);
        }

        // Has to follow the loop: it treats a saved name missing from _songPacksById as gone, so
        // running it earlier would delete pictures of packs still on offer.
        _DeleteUnusedCategoryImages();
    }

    public SongPackItem? GetSongPackItem(string? name) => name is null ? null : _songPacksById.GetValueOrDefault(name);

    /// <summary>The first pack that holds the song.</summary>
    public SongPackItem? GetPrioritizedSongPackItemForSong(string? songId) => PacksWith(songId).FirstOrDefault();

    /// <summary>A pack that holds the song, by preference one that is not featured.</summary>
    public SongPackItem? GetSongPackItemForSong(string? songId) => PacksWith(songId).MinBy(pack => pack.isFeatured);

    public string GetSongPackCardCoverID(string name) => CoverKind.PackCard.IdOf(name);

    public string GetSongPackFeaturedCardCoverID(string name) => CoverKind.PackFeatured.IdOf(name);

    public string GetSongPackComboCardCoverID(string name) => CoverKind.PackCombo.IdOf(name);

    public string GetSongPackInfoPopupCoverID(string name) => CoverKind.PackInfo.IdOf(name);

    public string GetSongPackCardCoverPath(string name) => CoverKind.PackCard.PathOf(name);

    public string GetSongPackFeaturedCardCoverPath(string name) => CoverKind.PackFeatured.PathOf(name);

    public string GetSongPackComboCardCoverPath(string name) => CoverKind.PackCombo.PathOf(name);

    public string GetSongPackInfoPopupCoverPath(string name) => CoverKind.PackInfo.PathOf(name);

    public string GetSongPackPlaylistCoverPath(string name) => CoverKind.Preview.PathOf(name);

    public DatasManager.SongPackCatSave? FindInSongPackCatSaveList(string name) => Saves.Find(save => save.CatName == name);

    /// <summary>
    /// Keeps the order of the service's answer, which decides ties for both callers. A null or
    /// empty id gives no packs, which they turn into null.
    /// </summary>
    private IEnumerable<SongPackItem> PacksWith(string? songId) =>
        string.IsNullOrEmpty(songId) ? [] : _songPackItems.Where(pack => pack.songs.Contains(songId));

    /// <summary>
    /// The order of the cases matters: a combo pack that is not featured matches the first and gets
    /// no combo picture, while a featured combo gets the combo picture but neither the featured nor
    /// the info one.
    /// </summary>
    private static PackCover[] CoversOf(SongPackItem pack) => pack switch
    {
        { isFeatured: false } => [s_card, s_playlist, s_info],
        { packType: PackType.combo } => [s_card, s_playlist, s_combo],
        _ => [s_card, s_playlist, s_featured, s_info],
    };

    /// <summary>
    /// A pack without a save entry has nothing on the device; otherwise the kind compares the
    /// offered pictures with the saved timestamp.
    /// </summary>
    private bool IsOnDevice(SongPackItem pack, PackCover cover) =>
        FindInSongPackCatSaveList(pack.name) is { } save
        && cover.Kind.IsCurrent(pack.name, cover.Offered(pack), cover.SavedTimestamp(save));

    /// <summary>
    /// Serves first requests and retries alike. A retry knows only the content type and the name
    /// from its result, hence the search for the cover and the null check on the pack.
    /// </summary>
    private void _DownloadSongPackCategoryCover(SongPackItem? pack, ContentType contentType, int retryCount)
    {
        if (pack is null)
            return;

        Log.Info($"Song Pack Category found {pack.name} {contentType}");
        if (Array.Find(s_allCovers, cover => cover.Kind.Type == contentType) is not { } cover)
            return;

        var request = cover.Kind.Request(pack.name, cover.Offered(pack), retryCount, result => OnCoverDownloaded(cover, result));
        // The pattern also fails on null, so neither a missing request nor one without a picture
        // reaches the queue.
        if (request is { version: not NoPicture })
            DownloadManager.Instance.DownloadFileWithPriority(request);
    }

    /// <summary>
    /// A refused download is not asked for again. Another unfinished one is, with one try fewer: a
    /// result carrying 3 leads to a request with 2.
    /// </summary>
    private void OnCoverDownloaded(PackCover cover, DownloadStateData result)
    {
        if (result.retryCount == 0 || result.IsRefused)
            return;

        var name = cover.Kind.OwnerOf(result.Id);
        if (result.state != DownloadState.End)
        {
            Log.Info($"SongPackCatData: {result.Id} Cat cover dl retry");
            _DownloadSongPackCategoryCover(GetSongPackItem(name), result.contentType, result.retryCount - 1);
            return;
        }

        Log.Info($"Downloaded sucessfully Song pack Category cover {result.Id}");
        EventManager.Instance.SendEvent(cover.Kind.Signal, result.Id);

        // The covers of a pack share one entry, found by name. The first to arrive creates it, and
        // later ones fill their own pair of fields.
        var save = FindInSongPackCatSaveList(name);
        if (save is null)
            Saves.Add(save = new DatasManager.SongPackCatSave { CatName = name });
        // The invariant text of the version becomes the timestamp that IsOnDevice compares on a
        // later run. It must be set before the save call to be written with it.
        cover.Record(save, result.version.ToString(CultureInfo.InvariantCulture));
        DatasManager.Instance.SaveSongPackCategoryDatas();
    }

    private void _DeleteUnusedCategoryImages()
    {
        // ToList fixes the names before the entries are removed from the very list they are read
        // from.
        var gone = Saves.Select(save => save.CatName).Except(_songPacksById.Keys).ToList();
        // Tries the paths of all five kinds whatever the save flags say, so two gone packs give
        // ten paths.
        foreach (var path in gone.SelectMany(name => s_allCovers.Select(cover => cover.Kind.PathOf(name))))
        {
            Log.Info($"content path to delete: {ContentFolder.Root}/{path}");
            ContentFolder.Delete(path);
        }

        Saves.RemoveAll(save => gone.Contains(save.CatName));
    }

    /// <summary>Ties a kind of picture to the pack's list that offers it and the save fields that record it.</summary>
    private sealed record PackCover(
        CoverKind Kind,
        Func<SongPackItem, List<PlaylistImages>> Offered,
        Func<DatasManager.SongPackCatSave, string?> SavedTimestamp,
        Action<DatasManager.SongPackCatSave, string> Record);
}
