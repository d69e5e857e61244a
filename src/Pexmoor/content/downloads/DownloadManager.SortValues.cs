/*
 * Hands the order in which a view shows its items to the priority list, which turns it into sort
 * values where the lowest is fetched first. An id without a pending request is skipped there, so a
 * view can pass everything it shows.
 */
using System.Globalization;

namespace Pexmoor;

// What the views call in answer to the sort signals, to have what they show downloaded first.
public sealed partial class DownloadManager
{
    /// <summary>
    /// Cells 0, 1 and 2 get the values 0, 100 and 200.
    /// </summary>
    private const int CellStep = 100;

    public void BasicSongSort() => _prioDownloadFiles.BasicSongSort();

    public void DownloadSongsSetSortValues(int rowIndex, IEnumerable<IDownloadItem> items, int indexStart, int indexEnd) =>
        _prioDownloadFiles.SetRowSortValues(rowIndex, items, indexStart, indexEnd);

    public void DownloadCategorySetSortValues(int rowIndex, IEnumerable<IDownloadItem> items, int indexStart, int indexEnd) =>
        _prioDownloadFiles.SetRowSortValues(rowIndex, items, indexStart, indexEnd);

    public void DownloadAvatarsSetSortValues(IEnumerable<IDownloadItem> cells) =>
        _prioDownloadFiles.SetSortValues(cells.Select(cell => cell.DownloadId), CellStep);

    public void DownloadAvatarsSetSortValues(IEnumerable<int> avatarIds) =>
        DownloadAvatarsSetSortValues(avatarIds.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A step of 1 packs plain ids closer than cells: the third id gets 2, where the third cell
    /// gets 200. Ranked in the same round, the ids at index 1 to 99 fall between the first two
    /// cells.
    /// </summary>
    public void DownloadAvatarsSetSortValues(IEnumerable<string> avatarIds) =>
        _prioDownloadFiles.SetSortValues(avatarIds, step: 1);

    public void DownloadAvatarsSetSortValues(int avatarId) => DownloadAvatarsSetSortValues([avatarId]);

    public void DownloadFlagsSetSortValues(IEnumerable<IDownloadItem> cells) =>
        _prioDownloadFiles.SetSortValues(cells.Select(cell => cell.DownloadId), CellStep);

    public void DownloadFlagsSetSortValues(string countryCode) => _prioDownloadFiles.SetSortValues([countryCode], CellStep);

    public void DownloadNewsFeedSetSortValues(IEnumerable<NewsFeedMessageData> news) =>
        _prioDownloadFiles.SetSortValues(news.Select(message => message.id), CellStep);

    public void DownloadNewsFeedSetSortValues(IEnumerable<NewsContent> contents) =>
        _prioDownloadFiles.SetSortValues(contents.Select(content => content.id), CellStep);
}
