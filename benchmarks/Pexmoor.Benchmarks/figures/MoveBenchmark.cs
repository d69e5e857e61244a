using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Pexmoor.LocalServer;
using Pexmoor.Testing;

namespace Pexmoor.Benchmarks;

/// <summary>
/// What a move costs while the whole app dances fifty songs against the local server. The songs run on the virtual clock;
/// the figures are real time, and the scores travel over a real socket.
/// </summary>
internal sealed class MoveBenchmark : IBenchmark
{
    private const int Songs = 50;
    private const int WarmUpSongs = 3;
    private const int SoakFrom = 5;

    public IEnumerable<Figure> Measure() => Task.Run(MeasureAsync).GetAwaiter().GetResult();

    private static async Task<Figure[]> MeasureAsync()
    {
        // A run of its own compiles the code, which would otherwise make the first song the slowest whatever follows.
        var cold = await DanceAsync(WarmUpSongs);
        var run = await DanceAsync(Songs);
        var (first, last) = (run.WindowBySong[0].Median, run.WindowBySong[^1].Median);
        return
        [
            new("move_median_ms", run.Scoring.Median, "from reading the sensor until all candidate windows of a move are scored"),
            new("move_p99_ms", run.Scoring.Percentile(99), $"the same at the 99th percentile, over {Songs} songs", Target: 1),
            new("move_cold_ms", cold.Scoring.Percentile(100), "the slowest move of a fresh process"),
            new("move_growth", last / first, "a candidate window of the fiftieth song over one of the first, by their medians", Target: 1.2),
            new("score_to_server_median_ms", run.Delivery.Median, "from that reading until the server has read the move's score"),
            new("score_to_server_p99_ms", run.Delivery.Percentile(99), "the same at the 99th percentile", Target: 5),
            new("soak_growth_mb", run.Soak.Resident, $"resident memory gained from song {SoakFrom} to song {Songs}", Target: 10),
            new("soak_heap_growth_mb", run.Soak.Managed, "of which the managed heap"),
        ];
    }

    private static async Task<MoveWatch> DanceAsync(int songs)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        phone.Move(Motion.Coach);
        var watch = new MoveWatch(phone.Device.Accelerometer, phone.Device.Scoring);
        (phone.Device.Accelerometer, phone.Device.Scoring) = (watch, watch);
        phone.Server.Traffic.FrameSeen += watch.OnFrameSeen;

        // The last song is the first again, so that the two compare.
        var catalogue = phone.Server.Catalogue.Songs;
        var soakStart = (Resident: 0.0, Managed: 0.0);
        for (var number = 0; number < songs; number++)
        {
            phone.StartSong(catalogue[number == songs - 1 ? 0 : number % catalogue.Count].Title);
            phone.FinishSong();
            watch.EndSong();
            if (number + 1 == SoakFrom)
                soakStart = SettledMemory(phone);
        }

        var soakEnd = SettledMemory(phone);
        watch.Soak = (soakEnd.Resident - soakStart.Resident, soakEnd.Managed - soakStart.Managed);
        return watch;
    }

    /// <summary>Resident memory and the managed heap once garbage is gone, so that only what the process keeps counts.</summary>
    private static (double Resident, double Managed) SettledMemory(Phone phone)
    {
        // The test stage keeps every line logged, for the tests to read; the app itself keeps none.
        phone.Stage.ForgetLog();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();

        // A forced collection frees the space of the garbage but gives it back to the system only over the next ones,
        // so that the figure would hang on how far that had come; this one gives it all back at once.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / (double)(1 << 20), GC.GetTotalMemory(forceFullCollection: false) / (double)(1 << 20));
    }

    /// <summary>Stands between the app and its sensor and classifier, and notes when each move passes.</summary>
    private sealed class MoveWatch(IAccelerometer sensor, IVzScoring classifier) : IAccelerometer, IVzScoring
    {
        private readonly List<(long Began, long Scored, int Windows)> _moves = [];
        private readonly ConcurrentQueue<long> _arrivals = new();
        private long _readAt;

        public Samples Scoring { get; } = new();

        public Samples Delivery { get; } = new();

        /// <summary>
        /// A move's time over its number of candidate windows, song by song. That number follows how many readings fall
        /// in a move's span, which shifts with the phase of the fixed step against the frames, so whole moves of two
        /// songs need not be the same work.
        /// </summary>
        public List<Samples> WindowBySong { get; } = [];

        /// <summary>Megabytes gained over the soak.</summary>
        public (double Resident, double Managed) Soak { get; set; }

        public Vector3 Acceleration
        {
            get
            {
                var reading = sensor.Acceleration;
                _readAt = Stopwatch.GetTimestamp();
                return reading;
            }
        }

        public int load(byte[] moveName, int moveNameLength, byte[] file, int fileLength) =>
            classifier.load(moveName, moveNameLength, file, fileLength);

        public int closeScoreWrapper() => classifier.closeScoreWrapper();

        public void scoreMove(
            byte[] moveName, int moveNameLength, double startTime, int duration, BufferedMove[] samples, int sampleCount,
            ref ScoreResult result)
        {
            classifier.scoreMove(moveName, moveNameLength, startTime, duration, samples, sampleCount, ref result);

            // All the windows of a move are scored on one reading.
            var windows = 1;
            if (_moves is [.., var latest] && latest.Began == _readAt)
            {
                windows += latest.Windows;
                _moves.RemoveAt(_moves.Count - 1);
            }
            _moves.Add((_readAt, Stopwatch.GetTimestamp(), windows));
        }

        public void OnFrameSeen(Frame frame)
        {
            if (frame is { FromPhone: true, Func: "playerScoredPhone" })
                _arrivals.Enqueue(Stopwatch.GetTimestamp());
        }

        public void EndSong()
        {
            if (_moves.Count == 0 || _moves.Count != _arrivals.Count)
                throw new InvalidOperationException($"{_moves.Count} moves were scored, and {_arrivals.Count} reached the server.");

            WindowBySong.Add(new Samples());
            foreach (var ((began, scored, windows), arrived) in _moves.Zip(_arrivals))
            {
                Scoring.AddBetween(began, scored);
                WindowBySong[^1].AddBetween(began, began + (scored - began) / windows);
                Delivery.AddBetween(began, arrived);
            }

            _moves.Clear();
            _arrivals.Clear();
        }
    }
}
