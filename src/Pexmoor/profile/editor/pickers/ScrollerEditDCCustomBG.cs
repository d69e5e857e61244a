/*
 * Offers the banner rewards as picture tiles, and stores the ID of the one that is tapped.
 */
namespace Pexmoor;

/// <summary>The card's backgrounds.</summary>
public sealed class ScrollerEditDCCustomBG() : EditDCGrid<CustomBGData, CustomBGItem>(RewardType.banner)
{
    /// <summary>
    /// A reward whose value is not a whole number gets no tile, because the ID is needed both for
    /// the picture and for the store.
    /// </summary>
    protected override IEnumerable<CustomBGData> ListChoices() =>
        NumberedRewards.Select(it => new CustomBGData(it.Id, it.Reward));
}

/// <summary>One background's tile.</summary>
public sealed class CustomBGItem : EditDCItem<CustomBGData>
{
    private readonly Picture _customBGImage = Kit.Picture();

    public CustomBGItem() => BuildTile(_customBGImage);

    public override bool IsSelected => Store.CustomBGID == Data.id;

    public override void WriteToStore() => Store.CustomBGID = Data.id;

    protected override void ShowContent() => _customBGImage.Image = CustomBGColorData.Instance.GetCustomBGCoverTexture(Data.id);
}
