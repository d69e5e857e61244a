namespace Pexmoor;

/// <summary>The app's launcher icons.</summary>
public sealed class ScrollerEditDCAppIcon() : EditDCGrid<AppIconData, AppIconItem>(RewardType.appIcon)
{
    protected override IEnumerable<AppIconData> ListChoices() => Rewards.Select(reward => new AppIconData(reward));
}

/// <summary>One app icon's tile.</summary>
public sealed class AppIconItem : EditDCItem<AppIconData>
{
    private readonly Picture _appIconImage = Kit.Picture().Spaced(Theme.SmallGap);

    public AppIconItem() => BuildTile(_appIconImage);

    public override bool IsSelected => Store.AppIconID == Data.id;

    public override void WriteToStore() => Store.AppIconID = Data.id;

    // Tiles are reused, so one without a picture must not keep that of another icon.
    protected override void ShowContent() => _appIconImage.Image = AppIconsData.Instance.GetAppIconTexture(Data.iconName);
}
