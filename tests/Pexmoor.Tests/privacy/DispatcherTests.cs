/*
 * Tests the main-thread queue and the one-shot observers built on it. Work is queued first, then
 * the stage is stepped, and _ran shows what ran and in which order.
 */
namespace Pexmoor.Tests;

public sealed class DispatcherTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly List<string> _ran = [];

    private delegate void Answer(string text);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Actions_run_once_in_order_past_a_failure_and_what_they_queue_waits_a_frame()
    {
        var dispatcher = MainThreadDispatcher.Core;
        dispatcher.RunOnMainThread(() => dispatcher.RunOnMainThread(() => _ran.Add("next frame")));
        dispatcher.RunOnMainThread(() => throw new InvalidOperationException());
        var other = new Thread(() => dispatcher.RunOnMainThread(() => _ran.Add("from a thread")));
        other.Start();
        other.Join();
        // Initializing twice must not make queued actions run twice.
        MainThreadDispatcher.Initialize();
        MainThreadDispatcher.Initialize();

        _stage.Step();
        Assert.Equal(["from a thread"], _ran);
        _stage.Step(3);
        Assert.Equal(["from a thread", "next frame"], _ran);
        Assert.Single(_stage.TakeExceptions());
    }

    [Fact]
    public void One_answer_serves_every_waiting_observer_once_and_a_failing_one_is_still_removed()
    {
        MainThreadDispatcher.Initialize();
        EventSubject.AddObserver(new Answer(_ => throw new InvalidOperationException()));
        EventSubject.AddObserver(new Answer(_ => EventSubject.AddObserver(new Answer(text => _ran.Add($"late {text}")))));
        EventSubject.AddObserver(new Answer(text => _ran.Add($"early {text}")));

        // Answer 1 hits the throwing observer and goes no further, but removes it. Answer 2
        // reaches the other two, one of which adds the late observer. Answer 3 serves that one,
        // and 4 finds nobody.
        foreach (var answer in new[] { "1", "2", "3", "4" })
            EventSubject.NotifyOnceOnMainThread<Answer>(answer);
        _stage.Step();

        Assert.Equal(["early 2", "late 3"], _ran);
        Assert.Single(_stage.TakeExceptions());
    }
}
