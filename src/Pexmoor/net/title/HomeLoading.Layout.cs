/*
 * Builds the nodes and the animation of the loading feedback. The constructor stacks five bars and
 * the loading text above a row with version and id. One bool parameter drives the animator: true
 * shows the feedback and runs into the looping beat, false hides it.
 */
namespace Pexmoor;

public sealed partial class HomeLoading
{
    private const float BarWidth = 22, BarHeight = 104, BeatSeconds = 1.1f;

    private readonly Animator _loadingAnimator = new();
    private readonly LocalizedText _loadingText = Kit.Strong(TextId.Loading).Centered();
    private readonly LocalizedText _versionText = Kit.Caption();
    private readonly LocalizedText _dcidText = Kit.Caption().RightAligned().Fitting().Growing();
    private readonly Node[] _bars = [.. new[] { Theme.Coral, Theme.Gold, Theme.Accent, Theme.Teal, Theme.Violet }.Select(_Bar)];

    public HomeLoading()
    {
        var feedback = Kit.Column(
            Kit.Row(_bars).Gapped(16).Justifying(Justify.Center).Tall(BarHeight),
            _loadingText);
        (Flow, Gap) = (Flow.Column, 3 * Theme.Gap);
        Add(feedback, Kit.Row(_versionText, _dcidText));

        var beat = new AnimationClip("Beat", BeatSeconds, _Bounce) { Loops = true };
        // Opacity is set on the feedback column alone, so the version and id stay visible while it
        // rests.
        var resting = new AnimationClip("Resting", 0, _ => feedback.Opacity = 0);
        var loading = new AnimationClip(LoadingParameter, 0, _ => feedback.Opacity = 1) { Next = beat };
        Attach(_loadingAnimator.StartingWith(resting)
            .OnBool(LoadingParameter, true, loading)
            .OnBool(LoadingParameter, false, resting));
    }

    private static Node _Bar(SKColor colour) => new Node().Sized(BarWidth, BarHeight / 2).Filled(colour, Round);

    private void _Bounce(float progress)
    {
        // Heights swing between 0.24 and 1.00 of BarHeight, about 25 to 104, each bar a seventh of
        // a cycle behind the one before. A full sine turn ends where it began, so the loop does
        // not jump.
        foreach (var (index, bar) in _bars.Index())
            bar.Height = BarHeight * (0.62f + 0.38f * MathF.Sin(MathF.Tau * (progress - index / 7f)));
    }
}
