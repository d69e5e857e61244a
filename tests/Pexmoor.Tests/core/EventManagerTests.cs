/*
 * Pins the order in which an event bus delivers signals, what a change of listeners does in the
 * middle of a run, and how a throwing handler is contained. Signals are queued with SendEvent and
 * reach handlers only in Run; the handlers registered through Listen append owner and payload to
 * _heard, so that list is the delivery order the asserts compare.
 */
namespace Pexmoor.Tests;

public sealed class EventManagerTests
{
    private readonly EventManager _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void Signals_wait_for_the_run_and_those_raised_by_handlers_join_its_end()
    {
        // This handler raises a signal during the run: "queued" was already waiting, so "araised"
        // comes last, yet within the same Run.
        Listen("a", EventSignal.SongStart, () => _bus.SendEvent(EventSignal.SongEnd, "raised"));
        Listen("a", EventSignal.SongEnd);
        _bus.SendEvent(EventSignal.SongStart);
        _bus.SendEvent(EventSignal.SongEnd, "queued");
        Assert.Empty(_heard);

        _bus.Run();

        Assert.Equal(["a", "aqueued", "araised"], _heard);
    }

    [Fact]
    public void A_change_of_listeners_holds_from_the_next_signal_and_a_newcomer_takes_the_vacated_place()
    {
        // Payload 1 still reaches b after a has left; c hears only payload 2, but before b.
        Listen("a", EventSignal.SongStart, () =>
        {
            _bus.UnregisterEvent("a");
            Listen("c", EventSignal.SongStart);
        });
        Listen("b", EventSignal.SongStart);
        _bus.SendEvent(EventSignal.SongStart, 1);
        _bus.SendEvent(EventSignal.SongStart, 2);

        _bus.Run();

        Assert.Equal(["a1", "b1", "c2", "b2"], _heard);
        Assert.Throws<ArgumentException>(() => Listen("b", EventSignal.SongStart));
    }

    [Fact]
    public void A_failing_handler_is_logged_and_stops_nobody()
    {
        using var stage = new TestStage();
        Listen("a", EventSignal.RoomJoined, () => throw new InvalidOperationException("oops"));
        Listen("b", EventSignal.RoomJoined);
        _bus.SendEvent(EventSignal.RoomJoined);

        _bus.Run();

        Assert.Equal(["a", "b"], _heard);
        Assert.Single(stage.TakeExceptions());
        Assert.StartsWith("EventManager: oops with event RoomJoined", stage.LogLines.Single().Text);
    }

    private void Listen(string owner, EventSignal signal, Action? then = null) => _bus.RegisterEvent(owner, signal, payload =>
    {
        // Noted before the extra action runs, so a handler that throws is still counted as heard.
        _heard.Add(owner + payload);
        then?.Invoke();
    });
}
