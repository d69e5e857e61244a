namespace Pexmoor;

/// <summary>Shows a downloaded flag in a picture, as soon as it is on the device.</summary>
public abstract class FlagWidget(params EventSignal[] signals) : ProfileWidget<Picture>(signals)
{
    protected abstract string? Country { get; }

    /// <summary>A node of a flag's shape.</summary>
    public static Picture Frame(float height) =>
        new() { Width = height * 1.5f, Height = height, Radius = height / 5, Placeholder = Theme.Placeholder };

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshOnDownload(EventSignal.FlagDownloaded, () => Country);
        Follow(EventSignal.AvatarDownloadSort, _ =>
        {
            if (Country is { } code && !FlagManager.Instance.FlagExistInFolder(code))
                DownloadManager.Instance.DownloadFlagsSetSortValues(code);
        });
    }

    protected override void Refresh() => FlagManager.Instance.SetFlagTexture(Target, Country, showPlaceholder: true);
}

/// <summary>The player's flag.</summary>
public sealed class PlayerFlag() : FlagWidget(EventSignal.PlayerFlagUpdated)
{
    protected override string Country => Store.FlagID;
}

/// <summary>The room master's flag.</summary>
public sealed class MasterFlag() : FlagWidget(EventSignal.MasterChanged, EventSignal.MasterInfoUpdated)
{
    protected override string? Country => Store.MasterCountry;
}
