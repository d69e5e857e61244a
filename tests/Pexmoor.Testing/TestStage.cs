using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Pexmoor.Testing;

/// <summary>The engine without a window, on a virtual clock, used as a person would use it.</summary>
public sealed class TestStage : IDisposable
{
    /// <summary>A Wednesday morning.</summary>
    public static readonly DateTimeOffset StartTime = new(2031, 3, 12, 9, 7, 0, TimeSpan.Zero);

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogLine> _log = new();

    public TestStage(FakeTimeProvider? time = null, string? prefsFile = null)
    {
        // A test that failed before it could tidy up must not fail all that follow.
        Instances.Find<Stage>()?.Dispose();
        Time = time ?? new FakeTimeProvider(StartTime);
        Stage = new Stage(Time, prefsFile);
        IsSettled = () => Stage.Work.InFlight == 0;
        Log.Written += _log.Enqueue;
    }

    public FakeTimeProvider Time { get; }

    public Stage Stage { get; }

    public Node Root => Stage.Root;

    public int FramesPerSecond { get; set; } = 60;

    /// <summary>Whether nothing is in flight off the main thread. The clock stands still until this holds.</summary>
    public Func<bool> IsSettled { get; set; }

    public IEnumerable<LogLine> LogLines => _log;

    /// <summary>The logged exceptions. Disposing the stage fails the test for any that were not taken.</summary>
    public List<Exception> TakeExceptions()
    {
        var lines = _log.ToList();
        _log.Clear();
        lines.ForEach(line => _log.Enqueue(line with { Exception = null }));
        return [.. lines.Select(line => line.Exception).OfType<Exception>()];
    }

    /// <summary>Drops the lines that report no exception, so that a long run holds only the log since.</summary>
    public void ForgetLog()
    {
        var lines = _log.ToList();
        _log.Clear();
        lines.Where(line => line.Exception is not null).ToList().ForEach(_log.Enqueue);
    }

    public T Add<T>(T node) where T : Node
    {
        Root.Add(node);
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepAfter(1.0 / FramesPerSecond);
    }

    /// <summary>Runs one frame that took this long.</summary>
    public void StepAfter(double seconds)
    {
        Settle();
        Time.Advance(TimeSpan.FromTicks((long)Math.Ceiling(seconds * TimeSpan.TicksPerSecond)));
        Settle();
        Stage.Step();
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-6));

    /// <summary>Runs frames until the condition holds, and fails when it has not within some virtual seconds.</summary>
    public void Until(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Time.GetUtcNow().AddSeconds(seconds);
        while (!condition())
        {
            if (Time.GetUtcNow() >= deadline)
                Assert.Fail($"Still not true after {seconds} s: {what}\n{string.Join('\n', _log.TakeLast(25).Select(line => line.Text))}");
            Step();
        }
    }

    /// <summary>Taps the middle of the node, and fails when the pointer would reach something else there.</summary>
    public void Tap(Node node)
    {
        Assert.True(node.IsLive, $"{node} is not on screen.");
        var point = CentreOf(node);
        var hit = Stage.Input.Reach(point);
        Assert.True(hit is not null, $"Nothing takes a tap on {node} at {point}: it is off screen or input is locked.");
        var reaches = hit.IsWithin(node) || (node.IsWithin(hit) && hit.Get<IPressHandler>() is not null);
        Assert.True(reaches, $"{node} is covered by {hit}.");
        TapAt(point);
    }

    public void TapAt(Vector2 point)
    {
        Stage.Input.SendPointerDown(point);
        Step();
        Stage.Input.SendPointerUp(point);
        Stage.Input.SendPointerLeave();
        Step();
    }

    /// <param name="from">Where the pointer goes down.</param>
    /// <param name="by">How far it travels.</param>
    /// <param name="fling">Whether it lets go while still moving.</param>
    public void Drag(Vector2 from, Vector2 by, bool fling = false)
    {
        const int Moves = 12;
        Stage.Input.SendPointerDown(from);
        for (var i = 1; i <= Moves; i++)
        {
            Step();
            Stage.Input.SendPointerMove(from + by * i / Moves);
        }

        if (!fling)
            Wait(0.2);
        Stage.Input.SendPointerUp(from + by);
        Stage.Input.SendPointerLeave();
        Step();
    }

    /// <summary>Turns the wheel over the node; positive notches scroll on towards the end.</summary>
    public void Wheel(Node node, float notches)
    {
        Stage.Input.SendWheel(CentreOf(node), new Vector2(0, -notches));
        Stage.Input.SendPointerLeave();
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Stage.Input.SendKey(new KeyEvent(key, IsDown: true, modifiers));
        Step();
        Stage.Input.SendKey(new KeyEvent(key, IsDown: false, modifiers));
        Step();
    }

    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            Stage.Input.SendText(character.ToString());
            Step();
        }
    }

    public SKImage Render(float scale = 1) => Images.Draw((int)(Stage.Size.X * scale), (int)(Stage.Size.Y * scale), (canvas, _) =>
    {
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        Stage.Draw(canvas);
    });

    /// <summary>Leaves a picture of this frame among the screens, and answers its path.</summary>
    public string SavePicture(string name, float scale = 0.5f)
    {
        using var image = Render(scale);
        var path = Path.Combine(Repository.Screens, name + ".png");
        File.WriteAllBytes(path, Images.EncodePng(image));
        return path;
    }

    public static Vector2 CentreOf(Node node) => node.ToCanvas(node.Size / 2);

    /// <summary>Waits, in real time, until nothing is in flight.</summary>
    public void Settle()
    {
        var start = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (!IsSettled())
        {
            if (Stopwatch.GetElapsedTime(start) > s_patience)
                Assert.Fail($"Work off the main thread never ended ({Stage.Work.InFlight} in flight).");
            spinner.SpinOnce(sleep1Threshold: 200);
        }
    }

    public void Dispose()
    {
        Stage.Dispose();
        Log.Written -= _log.Enqueue;
        var unexpected = TakeExceptions();
        Assert.True(unexpected.Count == 0, $"Exceptions were logged:\n{string.Join("\n\n", unexpected.Take(3))}");
    }
}
