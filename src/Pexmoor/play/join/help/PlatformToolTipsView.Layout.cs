/*
 * Builds the how-to screen: a header for the platform, a stack with one set of pages for each
 * device type, and a row of three buttons. The sets are all built together with the view and start
 * inactive. The other half of the class activates the one that matches DeviceType on each show and
 * gives the buttons their actions.
 */
namespace Pexmoor;

public sealed partial class PlatformToolTipsView
{
    /// <summary>
    /// A field initializer runs before the base constructor, so the sets exist by the time
    /// BuildLayout stacks them.
    /// </summary>
    private readonly List<ToolTipsScroll> toolTips =
        [.. Enum.GetValues<JoinRoomPopupView.DeviceType>().Select(platform => new ToolTipsScroll(platform, PagesOf(platform)))];

    private Icon _platformIcon = null!;
    private LocalizedText _platformName = null!;
    private Button _prevButton = null!;
    private Button _nextButton = null!;
    private Button _closeButton = null!;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Row(_platformIcon = Kit.Icon(Icons.Screen, Theme.Teal), _platformName = Kit.Title().Fitting())
            .Gapped(24).Justifying(Justify.Center).Tall(Theme.HeaderHeight),
        Kit.Stack([.. toolTips.Select(set => set.deviceTooltipsScrollView)]).Growing(),
        Kit.Row(
                _prevButton = Kit.IconButton(Icons.Back).Sized(Theme.ButtonHeight).Named("Previous"),
                _nextButton = Kit.PrimaryButton(TextId.HowToNext).Growing(),
                _closeButton = Kit.PrimaryButton(TextId.HowToDone, icon: Icons.Check).Growing())
            .Tall(Theme.ButtonHeight).Spaced(new Insets(Top: Theme.Gutter)));

    private static Node PagesOf(JoinRoomPopupView.DeviceType platform)
    {
        // The dots take the same pager that the column shows, and _OnPreShow later finds that
        // pager by searching this column.
        var pager = HowToSteps.PagerOf(HowToSteps.For(platform).Select(PageOf));
        return Kit.Column(pager.Growing(), Kit.Dots(pager)).Inactive();
    }

    private static Node PageOf(HowToStep step)
    {
        // The browser tip is attached only when the step's scene contains a TypedText.
        var words = Kit.Message(step.BodyId).Fitting(3).Tall(200).With(static label => label.VerticalAlign = Align.Start);
        if (step.Scene.Find<TypedText>() is not null)
            words.Attach(new BrowserToolTip());
        return Kit.Column(
            step.Scene.Growing(),
            Kit.Display(step.TitleId).Centered().Fitting().Spaced(new Insets(Top: 56)),
            words.Padded(Insets.Of(Theme.Gutter, 0))).Gapped(24);
    }

    /// <summary>
    /// Reads DeviceType at the moment of the call, so it runs on each show: the same view serves
    /// one platform after another.
    /// </summary>
    private void ShowPlatform()
    {
        _platformIcon.Shape = DeviceItem.IconOf(DeviceType);
        _platformName.SetLocId(DeviceItem.NameOf(DeviceType));
    }
}
