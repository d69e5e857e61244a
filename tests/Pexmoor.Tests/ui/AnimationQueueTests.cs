/*
 * Tests timed animations on a node: delay and easing, queues with several passes, and the progress
 * bar. Each adds an animation, lets the stage run, and reads the node's offset or size.
 */
namespace Pexmoor.Tests;

public sealed class AnimationQueueTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void An_animation_waits_out_its_delay_eases_and_removes_itself()
    {
        var (node, ends) = (_stage.Add(new Node()), 0);
        var move = AnimationManager.AddAnimation<VZAnimationMoveTo>(node, 1, _ => ends++).SetData(new Vector2(100, 0));
        (move.m_fdelay, move.m_fEase) = (0.49f, 2);

        _stage.Wait(0.5);
        Assert.Equal(0, node.Offset.X);
        // Half of the run has passed, and an ease of 2 squares it: 0.5² × 100 = 25.
        _stage.Wait(0.5);
        Assert.Equal(25, node.Offset.X, 0.1);
        _stage.Wait(1);
        Assert.Equal((100, 1, false), (node.Offset.X, ends, AnimationManager.HaveAnimation(node)));
    }

    /// <summary>
    /// Distance is animations × passes × 10, so 2 × 2 gives 40. Zero passes move nothing but still
    /// end once.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 40, 1)]
    [InlineData(1, 3, 30, 1)]
    [InlineData(2, 0, 0, 1)]
    public void A_queue_plays_every_pass_and_then_ends(int animations, int passes, float distance, int expectedEnds)
    {
        var (node, ends) = (_stage.Add(new Node()), 0);
        // Lazy, so the moves are created when the queue's argument list spreads them.
        var moves = Enumerable.Range(0, animations).Select(_ => AnimationManager.AddAnimation<VZAnimationMoveBy>(node, 0.1f).SetData(new Vector2(10, 0)));
        AnimationManager.AddAnimation<VZAnimationQueue>(node, AnimationManager.INF_DURATION, _ => ends++).SetData(passes, [.. moves]);
        _stage.Wait(2);

        Assert.Equal((distance, expectedEnds), (node.Offset.X, ends));
        Assert.Empty(node.Children);
    }

    [Fact]
    public void A_progress_bar_overshoots_but_goes_on_from_a_full_bar()
    {
        var node = _stage.Add(new Node().Sized(130, 20));
        var bar = node.Attach(new ProgressBar());
        bar.SetPercent(1.5f, force: true);
        Assert.Equal(new Vector2(195, 20), node.Size);

        // Counts down from a full bar, not from 1.5: (1 - 0.5) × 130 = 65.
        bar.AddPercent(-0.5f);
        _stage.Wait(1.1);
        Assert.Equal(65, node.Size.X);
    }
}
