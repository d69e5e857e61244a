/*
 * Builds the node tree of one achievement cell and keeps references to the nodes that SetData
 * later fills. The reward picture and the alias box sit side by side in the row, and _ShowReward
 * makes one of them active at a time.
 */
namespace Pexmoor;

public sealed partial class AchievementProgressView
{
    /// <summary>
    /// Shared by the picture and the alias box, so the row keeps its shape whichever is shown.
    /// </summary>
    private const float RewardSize = 184;

    /// <summary>
    /// This field and those below are assigned inside BuildLayout, which the constructor runs, so
    /// they are set before SetData can use them.
    /// </summary>
    private Picture _rewardImage = null!;
    private Node _aliasContainer = null!;
    private LocalizedText _aliasText = null!;
    private LocalizedText _titleText = null!;
    private LocalizedText _descriptionText = null!;
    private LocalizedText _xpText = null!;
    private Bar _progressBar = null!;
    private LocalizedText _progressText = null!;

    private Node BuildLayout(SKColor color) => Kit.Card(Kit.Row(
        _rewardImage = Kit.Picture().Sized(RewardSize),
        _aliasContainer = Kit.Stack(_aliasText = Kit.Text(Theme.Display with { Size = 40 }).Centered().Fitting(2))
            .Sized(RewardSize).Padded(14).Filled(Theme.Raised, Theme.PictureRadius).Outlined(Theme.Track, 4),
        Kit.Column(
                Kit.Row(
                    Kit.Lines(_titleText = Kit.Strong().Fitting(), _descriptionText = Kit.Caption().Fitting(2)).Growing(),
                    _xpText = Kit.Text(Theme.Tag with { Color = color }).Centered()
                        .Padded(Insets.Of(22, 10)).Filled(color.Faded(0.12f), 28)).Gapped(20),
                Kit.Row(_progressBar = Kit.Bar(color, 24).Growing(), _progressText = Kit.Caption().Bold().Colored(Theme.Text))
                    .Gapped(20))
            .Gapped(16).Growing())).Padded(Theme.Gap);
}
