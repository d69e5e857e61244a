/*
 * Lays out the achievements page: a back button and heading, three sections in one scroll area, a
 * spot for the loading sign, and a status message that fills the page.
 */
namespace Pexmoor;

public sealed partial class InGameAchievement
{
    private readonly AchievementSection _inProgress = new(TextId.AchievementsInProgress, Icons.Flame, Theme.Accent);
    private readonly AchievementSection _suggested = new(TextId.AchievementsSuggested, Icons.Bolt, Theme.Teal);
    private readonly AchievementSection _completed = new(TextId.AchievementsCompleted, Icons.Trophy, Theme.Gold);
    private readonly ListStatus _status = new(Icons.Trophy);
    /// <summary>
    /// BuildLayout assigns these three, so it has to run before _OnInitialize, which subscribes to
    /// the close button.
    /// </summary>
    private Button _closeButton = null!;
    private ScrollArea _scroll = null!;
    private Node _loadingPlace = null!;

    protected override ViewTransition Transition => ViewTransition.Slide;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(_closeButton = Kit.IconButton(Icons.Back).Named("Close"), Kit.Title(TextId.AchievementsHeading)),
        _scroll = Kit.Scroll(_inProgress, _suggested, _completed),
        _loadingPlace = Kit.Stack().Sized(Theme.TapSize).At(Anchor.Center),
        _status.At(Anchor.Fill)).Gapped(0).Padded(Insets.Of(Theme.Gutter, 0));
}
