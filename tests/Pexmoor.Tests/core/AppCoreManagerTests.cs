/*
 * Drives AppCoreManager with a stage whose time moves only when a test steps it, and checks its
 * two tasks: calling its managers in each phase of a frame, and rejecting promises whose time is
 * up. Recorder notes the calls a manager gets and Watched notes the promises that fail, both in
 * _calls, so comparing that one list checks what happened, how often and in what order.
 */
namespace Pexmoor.Tests;

public sealed class AppCoreManagerTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);
    private readonly List<string> _calls = [];

    private static AppCoreManager Root => AppCoreManager.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_manager_hears_each_phase_of_the_frame_then_pause_quit_and_the_end()
    {
        Root.AddManager(new Recorder(_calls));

        // One and a half fixed steps make exactly one FixedRun, which comes before Run and LateRun
        // of the same frame.
        _app.Stage.StepAfter(Clock.FixedStep * 1.5);
        _app.Stage.Stage.SetPaused(true);
        _app.Stage.Stage.Dispose();

        Assert.Equal(["Init", "FixedRun", "Run", "LateRun", "Pause True", "Quit", "Delete"], _calls);
    }

    [Fact]
    public void A_manager_added_during_a_walk_is_reached_in_it_and_a_removed_one_is_not_called_again()
    {
        var late = new Recorder(_calls);
        // The manager is added from inside a signal handler during the frame. It still gets Init,
        // Run and LateRun in that frame, and its removal adds no Delete to the list.
        EventManager.Instance.RegisterEvent(this, EventSignal.HomeEnter, _ => Root.AddManager(late));
        EventManager.Instance.SendEvent(EventSignal.HomeEnter);

        _app.Stage.Step();
        Root.RemoveManager(late);
        _app.Stage.Step(5);

        Assert.Equal(["Init", "Run", "LateRun"], _calls);
    }

    [Fact]
    public void A_second_root_stays_inert()
    {
        // The number of log lines is noted first, so that the announcement of the first root is
        // skipped in the check below.
        var (first, lines) = (Root, _app.Logged.Count());

        _app.Stage.Add(new Node().With(new AppCoreManager()));

        // Other threads may log meanwhile; a root that came to life would announce itself first.
        Assert.Same(first, Root);
        Assert.DoesNotContain(_app.Logged.Skip(lines), line => line.StartsWith("AppCoreManager:", StringComparison.Ordinal));
    }

    [Fact]
    public void Overdue_promises_are_rejected_by_deadline_then_by_age_even_while_the_app_is_paused()
    {
        // Created in a different order from their deadlines, so that the result cannot come from
        // the order of creation alone; "first" and "second" share a deadline and are told apart by
        // age.
        Watched(2, "last");
        Watched(1, "first");
        Watched(1, "second");
        Root.ResolvePromise(Watched(1, "answered"));
        _app.Stage.Stage.SetPaused(true);

        _app.Stage.StepAfter(0.99);
        Assert.Empty(_calls);
        // 0.99 + 2 passes both deadlines, 1 and 2, in a single step, so the manager has to put the
        // overdue promises in order itself.
        _app.Stage.StepAfter(2);

        Assert.Equal(["first", "second", "last"], _calls);
        Assert.Contains("AppCoreManager: promise first timeout", _app.Logged);
    }

    [Fact]
    public void A_failure_callback_may_replace_the_deadlines()
    {
        // The callback runs while overdue promises are being handled and changes the very
        // deadlines under way. "retry" starts at about one second and is due at about two, inside
        // the wait of three. "abandoned" loses its deadline and so stays pending.
        Watched(1, "hello").Fail(() =>
        {
            Root.ClearAllTimeoutOnPromises();
            Watched(1, "retry");
        });
        var abandoned = Watched(1.5f, "abandoned");

        _app.Stage.Wait(3);

        Assert.Equal(["hello", "retry"], _calls);
        Assert.True(abandoned.IsPending);
    }

    [Fact]
    public void A_new_room_connection_ends_only_the_deadlines_it_outdates()
    {
        foreach (var id in new[] { "hello", "songJson", "registerDeviceToQarneth" })
            Watched(1, id);

        // "hello" and "registerDeviceToQarneth" lose their deadlines here, while "songJson" keeps
        // its own and is rejected in the wait below.
        Root.ClearConnectionManTimeouts();
        _app.Stage.Wait(2);

        Assert.Equal(["songJson"], _calls);
    }

    [Fact]
    public void An_answer_in_time_resolves_and_a_late_one_changes_nothing()
    {
        var (quick, slow) = (Root.CreatePromise<int>(5, "quick"), Root.CreatePromise<int>(1, "slow"));
        quick.Done(value => _calls.Add($"got {value}"));
        // Past the one second of "slow" but within the five of "quick", which has 5 - 1.54 = 3.46
        // seconds left, logged as 3.5.
        _app.Stage.StepAfter(1.54);

        Root.ResolvePromise(quick, 7, "quick", () => _calls.Add("before quick"));
        Root.ResolvePromise(slow, 8, "slow", () => _calls.Add("before slow"));

        Assert.Equal(["before quick", "got 7"], _calls);
        Assert.Equal(PromiseState.Rejected, slow.State);
        // The number is formatted in place and not typed into the text, so that its decimal sign
        // follows the current culture.
        Assert.Contains($"AppCoreManager: promise quick resolved, {3.5} s before timeout", _app.Logged);
        Assert.Contains("AppCoreManager: unknow promise resolved", _app.Logged);
    }

    [Fact]
    public void A_time_out_that_is_no_number_or_below_zero_is_due_at_once_and_an_endless_one_jams_no_other_deadline()
    {
        foreach (var (timeout, id) in new[] { (float.NaN, "nan"), (-3f, "negative"), (float.PositiveInfinity, "endless"), (3e38f, "huge") })
            Watched(timeout, id);
        Watched(1, "second");

        _app.Stage.Step();
        Assert.Equal(["nan", "negative"], _calls);
        _app.Stage.Wait(1.5);
        Assert.Equal(["nan", "negative", "second"], _calls);
        // Infinity and 3e38 are held to the longest time-out, so both are due once that much time
        // has passed, in the order they were made.
        _app.Stage.StepAfter(AppCoreManager.LongestTimeoutSeconds);
        Assert.Equal(["nan", "negative", "second", "endless", "huge"], _calls);
    }

    [Fact]
    public void A_foregone_promise_is_pending_until_the_frame_ends()
    {
        Promise[] promises = [Root.CreatePromise(true), Root.CreatePromise<string>(false)];
        // Still pending when returned, which gives the caller time to attach handlers before the
        // outcome is set at the end of the frame.
        Assert.All(promises, promise => Assert.True(promise.IsPending));

        _app.Stage.Step();

        Assert.Equal([PromiseState.Resolved, PromiseState.Rejected], promises.Select(promise => promise.State));
    }

    /// <summary>
    /// Returns the result of Fail, which tests hand to ResolvePromise as the promise itself, so
    /// they rely on Fail giving back a promise that can be resolved.
    /// </summary>
    private Promise Watched(float timeout, string id) => Root.CreatePromise(timeout, id).Fail(() => _calls.Add(id));

    private sealed class Recorder(List<string> calls) : Manager
    {
        public override void Init() => calls.Add("Init");

        public override void Run() => calls.Add("Run");

        public override void FixedRun() => calls.Add("FixedRun");

        public override void LateRun() => calls.Add("LateRun");

        public override void OnAppPause(bool pauseStatus) => calls.Add($"Pause {pauseStatus}");

        public override void OnAppQuit() => calls.Add("Quit");

        public override void OnDelete() => calls.Add("Delete");
    }
}
