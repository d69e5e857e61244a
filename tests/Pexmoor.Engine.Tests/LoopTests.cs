/*
 * Tests the order in which a stage runs nodes, components and routines, and what rests on that
 * order: scenes, promises, background work and preferences. A test puts nodes on the stage it gets
 * from EngineTest, moves the virtual clock with Step, StepAfter or Wait, and lets hooks and
 * callbacks write words into Seen. AssertSeen compares the words added since the previous check,
 * so each check also marks where the next one starts. Probe turns a component's hooks into such
 * words.
 */
namespace Pexmoor.Engine.Tests;

public sealed class LoopTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var node = Stage.Add(new Node().With(new Probe(Seen)));
        node.After(Wait.Frame, () => Seen.Add("routine"));
        node.After(Wait.EndOfFrame, () => Seen.Add("end"));
        AssertSeen("create", "enable");

        // One long frame has to catch up on two fixed steps before its single frame step. The
        // routine waiting for the frame then runs between OnFrame and OnLateFrame.
        Stage.StepAfter(0.045);
        AssertSeen("start", "fixed", "fixed", "frame", "routine", "late", "end");
    }

    [Fact]
    public void Notices_follow_the_tree_and_a_move_between_live_parents_gives_none()
    {
        var child = new Node().With(new Probe(Seen));
        var parent = Stage.Add(new Node(child).Inactive());
        AssertSeen();

        parent.Active = true;
        // Set for 5 seconds, which never pass here, so it can end only by being stopped. It
        // outlives both moves, as the child stays live, and stops when the parent goes inactive.
        var routine = child.After(5, () => Seen.Add("too late"));
        Stage.Root.Add(child);
        parent.Add(child);
        Assert.True(routine.IsRunning);
        parent.Active = false;
        parent.Active = true;
        AssertSeen("create", "enable", "disable", "enable");
        Assert.False(routine.IsRunning);

        Stage.Stage.Dispose();
        AssertSeen("quit", "disable", "destroy");
    }

    [Fact]
    public void A_failing_hook_or_routine_is_logged_and_the_frame_goes_on()
    {
        // This probe gets a list of its own, which keeps its create, enable and start out of Seen.
        // The two exceptions counted below are this hook's and the first routine's.
        Stage.Root.Attach(new Probe([]) { Fails = true });
        Stage.Root.After(Wait.Frame, () => throw new InvalidOperationException());
        Stage.Root.After(Wait.Frame, () => Seen.Add("after"));
        Stage.Step();

        AssertSeen("after");
        Assert.Equal(2, Stage.TakeExceptions().Count);
    }

    [Fact]
    public void Routines_wait_for_what_they_name_and_game_time_stops_in_a_pause()
    {
        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(() => true);
            Seen.Add("at once");
            yield return Wait.For([Wait.EndOfFrame, Wait.EndOfFrame]);
            Seen.Add($"frame {Clock.Frame}");
            // Half a second takes the 30 frames from 2 to 32, so Stage.Wait steps the clock by a
            // sixtieth of a second.
            yield return Wait.Seconds(0.5f);
            Seen.Add($"frame {Clock.Frame}");
        }

        Stage.Root.Run(Steps());
        AssertSeen("at once");
        Stage.Wait(1);
        AssertSeen("frame 2", "frame 32");

        Stage.Root.After(1, () => Seen.Add("game"));
        Stage.Root.After(Wait.RealSeconds(1), () => Seen.Add("real"));
        Stage.Stage.SetPaused(true);
        Stage.Wait(2);
        AssertSeen("real");
        Stage.Stage.SetPaused(false);
        Stage.Wait(1);
        AssertSeen("game");
    }

    [Fact]
    public void A_scene_asked_for_in_a_frame_replaces_all_but_kept_nodes_before_the_next()
    {
        var (kept, old) = (Stage.Add(new Node()), Stage.Add(new Node()));
        Stage.Stage.KeepAcrossScenes(kept);
        Stage.Stage.AddScene("Next", () => [new Node { Name = "New" }]);
        // The request comes in the middle of the first step, so the old node must stay live until
        // that step is over. The second step makes the change.
        old.After(Wait.Frame, () => Stage.Stage.LoadScene("Next"));

        Stage.Step();
        Assert.True(old.IsLive);
        Stage.Step();
        Assert.True(old.IsDestroyed);
        Assert.Equal([kept.Name, "New"], Stage.Root.Children.Select(node => node.Name));
    }

    [Fact]
    public void A_promise_settles_once_and_tells_late_listeners_at_once()
    {
        var promise = new Promise<string>();
        promise.Done(value => Seen.Add($"done {value}")).Fail(code => Seen.Add($"failed {code}")).Always(() => Seen.Add("always"));
        // This call settles the promise with 404. The later value and the 500 reach no listener,
        // and a Fail added afterwards is called at once with 404.
        promise.Reject(404);
        promise.Resolve("late");
        promise.Reject(500);
        promise.Fail(code => Seen.Add($"again {code}"));

        AssertSeen("failed 404", "always", "again 404");
    }

    [Fact]
    public void Work_reports_on_the_main_thread_while_the_virtual_clock_waits()
    {
        var main = Environment.CurrentManagedThreadId;
        Work.Run(() => Enumerable.Range(0, 2_000_000).Count(n => n % 2 == 0), count => Seen.Add($"{count} {Environment.CurrentManagedThreadId == main}"));
        Work.Run(() => throw new IOException("full"), failed: exception => Seen.Add(exception.Message));
        Stage.Step();

        // The two jobs may finish in either order, so the words are sorted before they are
        // compared.
        Assert.Equal(["1000000 True", "full"], Seen.Order());
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing_and_needs_no_drawing()
    {
        Stage.Add(new ScrollArea(Axis.Vertical, new Node(new Button(new Label { Text = "Still" })) { Height = 9000 }));
        Stage.Root.After(Wait.Until(() => false), () => { });
        Stage.Stage.Input.SendPointerMove(new Vector2(100));
        // A second of frames and one drawing go first, so that work done only once is not counted
        // and no redraw is left over from building the nodes.
        Stage.Wait(1);
        Stage.Render(0.1f).Dispose();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Stage.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Stage.Stage.NeedsRedraw);
    }

    [Fact]
    public void Preferences_outlive_the_stage_and_a_damaged_file_counts_as_empty()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory().FullName, "prefs.json");
        File.WriteAllText(file, "{broken");
        // The broken file gives the default of 6, so 7 is stored. The second stage passes no
        // default and can find 7 only in the file.
        using (new TestStage(prefsFile: file))
            Prefs.SetInt("starts", Prefs.GetInt("starts", 6) + 1);
        using (new TestStage(prefsFile: file))
            Assert.Equal(7, Prefs.GetInt("starts"));
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    private sealed class Probe(List<string> seen) : Component
    {
        public bool Fails { get; init; }

        protected override void OnCreate() => seen.Add("create");

        protected override void OnEnable() => seen.Add("enable");

        protected override void OnStart() => seen.Add("start");

        protected override void OnFixedStep() => seen.Add("fixed");

        /// <summary>
        /// The exception is thrown while the argument of Add is worked out, so a failing probe adds
        /// no word for the frame.
        /// </summary>
        protected override void OnFrame() => seen.Add(Fails ? throw new InvalidOperationException() : "frame");

        protected override void OnLateFrame() => seen.Add("late");

        protected override void OnDisable() => seen.Add("disable");

        protected override void OnQuit() => seen.Add("quit");

        protected override void OnDestroy() => seen.Add("destroy");
    }
}
