using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer;

/// <summary>One room message, as it travelled.</summary>
public sealed record Frame(bool FromPhone, string Func, string Text, DateTimeOffset At)
{
    /// <summary>A member of the message.</summary>
    public JsonNode? this[string key] => (JsonText.TryParse(Text) as JsonObject)?[key];
}

/// <summary>The newest requests and room messages, oldest first, for tests to look at.</summary>
public sealed class Traffic(Action<string>? log)
{
    private const int Kept = 1000;

    private readonly RecentItems<Request> _requests = new(Kept);
    private readonly RecentItems<Frame> _frames = new(Kept);
    private readonly RecentItems<Exception> _faults = new(Kept);

    /// <summary>Raised, on the link's thread, as soon as a room message has been read or queued for writing.</summary>
    public event Action<Frame>? FrameSeen;

    public IReadOnlyList<Request> Requests => _requests.Copy();

    public IReadOnlyList<Frame> Frames => _frames.Copy();

    /// <summary>Errors of the server itself; a sound run has none.</summary>
    public IReadOnlyList<Exception> Faults => _faults.Copy();

    public IReadOnlyList<Request> RequestsFor(string service) => [.. Requests.Where(request => request.Service == service)];

    /// <summary>The messages of one name that phones sent.</summary>
    public IReadOnlyList<Frame> Received(string func) => [.. Frames.Where(frame => frame.FromPhone && frame.Func == func)];

    /// <summary>The messages of one name that the server sent.</summary>
    public IReadOnlyList<Frame> Sent(string func) => [.. Frames.Where(frame => !frame.FromPhone && frame.Func == func)];

    public void Clear()
    {
        _requests.Clear();
        _frames.Clear();
    }

    internal void Record(Request request)
    {
        _requests.Add(request);
        log?.Invoke($"Server: {request}");
    }

    internal void Record(Frame frame)
    {
        _frames.Add(frame);
        FrameSeen?.Invoke(frame);
    }

    internal void RecordFault(Exception fault)
    {
        _faults.Add(fault);
        log?.Invoke($"Server: fault: {fault}");
    }
}
