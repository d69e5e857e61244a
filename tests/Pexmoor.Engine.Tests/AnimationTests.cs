/*
 * Checks eases, tweens, the animator and the sound mixer by stepping a test stage, so times are
 * exact and no real time has to pass. Callbacks write a word to Seen, and AssertSeen compares the
 * whole list in order and then empties it, so each check covers what happened since the one
 * before. Parameters set on an animator take effect in a step, which is why the tests step or wait
 * before they look at its clip.
 */
namespace Pexmoor.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 2001).Select(step => ease.At(step / 2000f)).ToList();
            // Both ends must be hit exactly. Between samples 1/2000 apart a steep ease may move by
            // less than 0.04, while a real break in the curve moves further.
            Assert.Equal((0, 1), (values[0], values[^1]));
            Assert.True(values.Zip(values.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 0.04f), $"{ease} jumps");
        }

        // 0.5 squared is 0.25, its mirror image is 1 - 0.25 = 0.75, and the first half of the
        // combined ease is 2 * 0.25 * 0.25 = 0.125.
        Assert.Equal((0.25f, 0.75f, 0.125f), (Ease.InQuad.At(0.5f), Ease.OutQuad.At(0.5f), Ease.InOutQuad.At(0.25f)));
    }

    [Fact]
    public void A_tween_ends_on_an_inactive_node_and_a_cancelled_one_completes_only_when_asked()
    {
        var (hidden, other) = (Stage.Add(new Node().Inactive()), Stage.Add(new Node()));
        // A delay of 0.1 s and a fade of 0.2 s make 0.3 s, which is 18 frames at 60 a second.
        Tweens.Fade(hidden, 0, 0.2f, delay: 0.1f).OnComplete(() => Seen.Add($"frame {Clock.Frame}"));
        Tweens.Fade(other, 0, 1).OnComplete(() => Seen.Add("dropped"));
        Tweens.Cancel(other);
        Tweens.Fade(other, 0, 1).OnComplete(() => Seen.Add("cut"));
        // Runs the callback at once but does not move the node to the target: its opacity is still
        // 1 at the end.
        Tweens.Cancel(other, complete: true);
        Stage.Wait(2);

        AssertSeen("cut", "frame 18");
        Assert.Equal((0, 1), (hidden.Opacity, other.Opacity));
    }

    [Fact]
    public void An_animator_plays_clips_by_its_parameters_and_fires_their_events_once()
    {
        var node = Stage.Add(new Node());
        var rest = new AnimationClip("Rest").AtEnd(() => Seen.Add("rest"));
        var show = new AnimationClip("Show", 1, progress => node.Opacity = progress) { Next = rest }.At(0.5f, () => Seen.Add("half"));
        var animator = node.Attach(new Animator().OnTrigger("Show", show).OnBool("Out", true, new AnimationClip("Out")));

        animator.SetTrigger("Show");
        // Set and reset before a step, the trigger must leave no trace.
        animator.ResetTrigger("Show");
        Stage.Step();
        Assert.Null(animator.Current());

        animator.SetTrigger("Show");
        // At speed 0 the clip is held at its start, so neither the opacity nor an event may move
        // on.
        animator.Speed = 0;
        Stage.Wait(2);
        Assert.Equal(0, node.Opacity);
        animator.Speed = 1;
        Stage.Wait(3);
        AssertSeen("half", "rest");
        Assert.Equal(1, node.Opacity);

        animator.SetBool("Out", true);
        Stage.Step();
        Assert.Equal("Out", animator.Current()?.Name);
    }

    [Fact]
    public void The_last_integer_set_in_a_frame_wins_and_a_looping_clip_tells_its_events_every_lap()
    {
        var node = Stage.Add(new Node());
        var spin = new AnimationClip("Spin", 0.5f) { Loops = true }.At(0, () => Seen.Add("lap")).At(0.25f, () => Seen.Add("half"));
        var animator = node.Attach(new Animator()
            .OnInteger("Level", 1, new AnimationClip("One"))
            .OnInteger("Level", 2, spin)
            .OnInteger("Level", 3, new AnimationClip("Three").AtEnd(() => Seen.Add("three"))));

        animator.SetInteger("Level", 3);
        animator.SetInteger("Level", 1);
        animator.SetInteger("Level", 2);
        // Laps begin at 0, 0.5 and 1 s, hence three "lap" with two "half" between them. "three" is
        // missing because that value was replaced before a step.
        Stage.Wait(1.1);
        Assert.Equal(("Spin", 2), (animator.Current()?.Name, animator.GetInteger("Level")));
        AssertSeen("lap", "half", "lap", "half", "lap");

        animator.SetInteger("Level", 2);
        // Going inactive drops the current clip and the value just set, so the step finds nothing
        // to play.
        node.Active = false;
        node.Active = true;
        Stage.Step();
        Assert.Equal((null, 0), (animator.Current(), animator.GetInteger("Level")));
        AssertSeen();
    }

    [Fact]
    public void The_mixer_adds_voices_and_a_sound_ends_by_the_clock_without_a_device()
    {
        var mixer = Stage.Stage.Mixer;
        var once = mixer.Play([0.25f], volume: 2);
        var loop = mixer.Play([0.75f, -0.25f], loop: true);
        var stereo = new float[6];
        mixer.Read(stereo);
        // The single sample at volume 2 is 0.5, and with 0.75 from the loop makes 1.25, held to 1.
        // Each mono sample fills both channels, and the loop starts again at the third pair.
        Assert.Equal([1, 1, -0.25f, -0.25f, 0.75f, 0.75f], stereo);

        Stage.Wait(0.2);
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
    }
}
