/*
 * Shows a tile for each flag found in the app's resources, with its code below the picture, and
 * stores the code of the one that is tapped. The choices come from a resource folder and not from
 * the player's rewards, hence the reward type none.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The flags that ship with the app.</summary>
public sealed class ScrollerEditDCFlag() : EditDCGrid<FlagDCData, FlagItem>(RewardType.none)
{
    /// <summary>
    /// A little wider than high: a tile 110 wide becomes 100 tall.
    /// </summary>
    protected override float ItemAspect => 1.1f;

    protected override IEnumerable<FlagDCData> ListChoices() => Resources
        .List(Store.downloadRessourceFolderPathFlags + Store.downloadPathFlag128)
        .Where(code => code != FlagArt.NoCountry)
        .Select(code => new FlagDCData(code));

    protected override void OnCreate()
    {
        Scroller.DragBegan += Editor.OnScrollBeginDrag;
        Scroller.DragEnded += Editor.OnScrollEndDrag;
    }

    /// <summary>
    /// Asks for unused assets to be released once the tab closes, as the flag pictures are then off
    /// screen.
    /// </summary>
    protected override void OnDisable() => ResourceManager.UnloadUnusedAssets();
}

/// <summary>One flag's tile.</summary>
public sealed class FlagItem : EditDCItem<FlagDCData>
{
    private readonly Picture _flagImage = FlagWidget.Frame(136);
    private readonly Label _code = Kit.Caption().Bold();

    public FlagItem() =>
        BuildTile(Kit.Column(_flagImage, _code).Gapped(Theme.SmallGap).Aligning(Align.Center).Justifying(Justify.End).Padded(8));

    public string FlagName => Data.name;

    public override bool IsSelected => Store.FlagID == FlagName;

    public override void WriteToStore() => Store.FlagID = FlagName;

    protected override void ShowContent() => (_flagImage.Image, _code.Text) = (Data.flagTexture, FlagName);
}
