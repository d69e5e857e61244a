using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor;

/// <summary>One step of getting a big screen ready: a picture and the text ids of its words.</summary>
public sealed record HowToStep(Node Scene, int TitleId, int BodyId);

/// <summary>What to do, platform by platform, before the first dance.</summary>
public static class HowToSteps
{
    public static IReadOnlyList<HowToStep> For(DeviceType platform) => platform switch
    {
        DeviceType.PC or DeviceType.MAC =>
        [
            new(HowToScenes.Browser(platform), TextId.HowToBrowserTitle, TextId.BrowserStepAndroid),
            Number(platform), Join(platform), Dance(platform),
        ],
        DeviceType.Tablet =>
        [
            new(HowToScenes.Apps(platform), TextId.HowToTabletTitle, TextId.HowToTabletBody),
            Number(platform), Join(platform), Dance(platform),
        ],
        DeviceType.Chromecast =>
        [
            new(HowToScenes.Network(), TextId.HowToWifiTitle, TextId.HowToWifiBody),
            new(HowToScenes.Cast(), TextId.HowToCastTitle, TextId.HowToCastBody),
            Dance(platform),
        ],
        _ =>
        [
            new(HowToScenes.Apps(platform), TextId.HowToTvTitle, TextId.HowToTvBody),
            Number(platform), Join(platform),
            new(HowToScenes.Remote(platform), TextId.HowToMasterTitle, TextId.HowToMasterBody),
            Dance(platform),
        ],
    };

    /// <summary>A pager that reaches over the gutters, so that its pages slide in from the screen's edge.</summary>
    public static Pager PagerOf(IEnumerable<Node> pages) =>
        new Pager([.. pages.Select(page => page.Spaced(Insets.Of(Theme.Gutter, 0)))]).Spaced(Insets.Of(-Theme.Gutter, 0));

    private static HowToStep Number(DeviceType platform) =>
        new(HowToScenes.Room(platform), TextId.HowToNumberTitle, TextId.HowToNumberBody);

    private static HowToStep Join(DeviceType platform) =>
        new(HowToScenes.Typing(platform), TextId.HowToJoinTitle, TextId.HowToJoinBody);

    private static HowToStep Dance(DeviceType platform) =>
        new(HowToScenes.Dancing(platform), TextId.HowToDanceTitle, TextId.HowToDanceBody);
}
