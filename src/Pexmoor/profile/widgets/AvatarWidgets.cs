namespace Pexmoor;

/// <summary>Shows an avatar in a picture, as soon as it is on the device.</summary>
public abstract class AvatarWidget(params EventSignal[] signals) : ProfileWidget<Picture>(signals)
{
    protected abstract int ShownId { get; }

    /// <summary>The avatar that the downloader is asked to fetch first.</summary>
    protected virtual int WantedId => ShownId;

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshOnDownload(EventSignal.AvatarDownloaded, () => $"{ShownId}");
        Follow(EventSignal.AvatarDownloadSort, _ =>
        {
            if (!AvatarPlayerData.Instance.AvatarExistInFolder(WantedId + AvatarPlayerData.FILE_EXTENSION))
                DownloadManager.Instance.DownloadAvatarsSetSortValues(WantedId);
        });
    }

    // The picture keeps what it shows already, and gives its reference back by itself.
    protected override void Refresh() => Target.ShowAvatar(ShownId);
}

/// <summary>The player's avatar or, with <paramref name="songAvatar"/>, the one that the current song gives.</summary>
public sealed class GetAvatarSongOrPlayer(bool songAvatar = false)
    : AvatarWidget(songAvatar ? [] : [EventSignal.PlayerAvatarUpdated])
{
    protected override int ShownId =>
        songAvatar ? AvatarPlayerData.Instance.GetAvatarFromSongID(GameManager.Instance.CurrentSongID) : Store.AvatarID;

    protected override int WantedId => Store.AvatarID;
}

/// <summary>The room master's avatar.</summary>
public sealed class MasterAvatar() : AvatarWidget(EventSignal.MasterChanged, EventSignal.MasterInfoUpdated)
{
    protected override int ShownId => Store.MasterAvatarID;
}
