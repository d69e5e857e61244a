namespace Pexmoor;

/// <summary>The current song's cover, as soon as it is on the device.</summary>
public sealed class SongTexture : ProfileWidget<Picture>
{
    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshOnDownload(EventSignal.SongDownloaded, () => GameManager.Instance.CurrentSongID);
    }

    protected override void Refresh()
    {
        if (GameManager.Instance.CurrentSongID is { Length: > 0 } songId)
            Target.ShowSongCover(songId);
    }
}
