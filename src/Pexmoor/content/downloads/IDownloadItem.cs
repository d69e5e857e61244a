namespace Pexmoor;

/// <summary>The data behind a cell that shows something downloaded, by which the screen on view ranks the downloads.</summary>
public interface IDownloadItem
{
    /// <summary>The song id, playlist id, avatar id or country code.</summary>
    string DownloadId { get; }

    /// <summary>A featured playlist shows its banner in place of its cover.</summary>
    bool ShowsBanner => false;
}
