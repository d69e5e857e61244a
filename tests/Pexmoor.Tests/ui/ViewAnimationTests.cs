/*
 * Checks how clips and tweens decide a view's state and where they put its nodes. Most tests run a
 * ProbeView through ViewRig and read the state between timed waits, so the waits are chosen to
 * fall just before or after a clip's end. The test of a single tween needs only a bare stage.
 */
using static Pexmoor.ControllerView;
using static Pexmoor.Tweener;

namespace Pexmoor.Tests;

public sealed class ViewAnimationTests
{
    [Fact]
    public void A_view_is_idle_only_when_its_clip_and_all_its_tweens_have_ended_hidden_ones_too()
    {
        // The tween sits on an inactive node and starts late, yet it must still run and be waited
        // for.
        var late = new Node().Inactive().With(new Tweener(ViewTransitions.In(TweenValueType.Rotation, 0, 90, delay: 0.25f)));
        var view = new ProbeView(ControllerViewID.RateUsPopup, ViewType.Popup) { Content = late }
            .With(new Animator().OnBool("In", true, new AnimationClip("probeviewin", 0.8f)));
        using var rig = new ViewRig(view);

        for (var show = 0; show < 2; show++)
        {
            rig.UI.ShowView(view);
            // On the second pass this shows that the tween is put back to its start, as the first
            // left it at 90.
            Assert.Equal(0, late.Rotation);
            // At 0.7 seconds the tween is done but the 0.8 second clip is not, so the view is
            // still coming in; at 0.9 both have ended.
            rig.Stage.Wait(0.7);
            Assert.Equal((90, ControllerState.AnimIn), (late.Rotation, view.State));
            rig.Stage.Wait(0.2);
            Assert.True(view.IsReady);
            rig.UI.HideView(view);
            rig.Rest();
        }
    }

    [Fact]
    public void Back_twice_replays_a_clip_whose_end_is_pending()
    {
        var ends = 0;
        var view = new ProbeView(ControllerViewID.RateUsPopup, ViewType.Popup)
            .With(new Animator().OnBool("Back", true, new AnimationClip("ProbeViewBack", 0.5f).AtEnd(() => ends++)));
        using var rig = new ViewRig(view);
        rig.Show(view);

        rig.Back();
        rig.Stage.Wait(0.3);
        // The second Back at 0.3 seconds starts the 0.5 second clip anew. At 0.6 the first run
        // would have ended, but no end is counted until the replay finishes, and then just one.
        rig.Back();
        rig.Stage.Wait(0.3);
        Assert.Equal(0, ends);
        rig.Rest();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_tween_starts_from_the_first_pose_each_time_and_never_overshoots()
    {
        using var stage = new TestStage();
        var tween = new Tween
        {
            valueType = TweenValueType.AnchoredPosition,
            endValue = new Vector2(0, 200),
            tweenType = Ease.OutBack,
        };
        // The tween has no start value, so it takes the node's offset of 50, and must do so again
        // in the second run although the node then stands at 200.
        var node = stage.Add(new Node { Offset = new Vector2(0, 50) });
        node.Attach(new Tweener(tween)).Init();

        for (var run = 0; run < 2; run++)
        {
            var ended = false;
            tween.StartTween(() => ended = true);
            Assert.Equal(50, node.Offset.Y);
            // This ease normally swings past its target. Stopping as soon as the offset exceeds
            // 200 would catch that in the check below.
            stage.Until(() => ended || node.Offset.Y > 200);
            Assert.Equal(200, node.Offset.Y);
        }
    }

    [Fact]
    public void A_named_animation_moves_the_view_in_from_a_side()
    {
        var side = new ValueData { valueInfo = ValueInfo.CustomValue, stickToSide = true, AnchoredPosition = new Vector2(-3, 0) };
        var view = new ProbeView(ControllerViewID.LobbyView, ViewType.Screen).With(new Tweener(new Tween
        {
            animController = AnimController.Custom,
            customAnimController = "Enter",
            startValue = side,
            endValue = Vector2.Zero,
            time = 0.5f,
        }));
        using var rig = new ViewRig(view);
        rig.Show(view);

        var ended = 0;
        // An unknown name must not call back; its 10 would show in the final count.
        view.Run(view.PlayCustomAnimation("Unknown", () => ended += 10));
        view.Run(view.PlayCustomAnimation("Enter", () => ended++));
        // The start is applied at once, and sticking to the side turns the -3 into one full canvas
        // width to the left.
        Assert.Equal(-Display.Size.X, view.Offset.X);
        rig.Rest();
        Assert.Equal((1, Vector2.Zero), (ended, view.Offset));
    }
}
