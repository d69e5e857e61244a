namespace Pexmoor;

/// <summary>Fetches the pictures of news and start-up messages, which are kept in memory only.</summary>
internal static class MessagePictures
{
    /// <summary>The largest box they are shown in: as wide as the screen, and square in a popup.</summary>
    private static readonly SKSizeI s_drawnAt = new(1080, 1080);

    /// <summary>A request for the first picture of a list; null when there is none.</summary>
    /// <param name="images">As the server lists them.</param>
    /// <param name="id">The download's id.</param>
    /// <param name="onEnded">Gets the picture, or null when it could not be fetched or read.</param>
    public static DownloadFileData? Request(List<IngameMessageData.Images> images, string id, Action<SKImage?> onEnded) =>
        images is [var image, ..]
            ? new DownloadFileData(image.publicUrl, id, DownloadFileData.NoVersion, "", ContentType.Other, Decode(onEnded), DownloadFileData.Tries)
            : null;

    private static Action<DownloadStateData> Decode(Action<SKImage?> onEnded) => download =>
    {
        if (download.state == DownloadState.End)
            Work.Run(() => ControllerView.Manager.Data2Texture(download.extraInfo, s_drawnAt), onEnded);
        else
            onEnded(null);
    };
}
