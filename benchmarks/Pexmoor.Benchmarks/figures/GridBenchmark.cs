/*
 * Times frames in a real native window, in this process, with a grid that holds made-up songs
 * instead of the app's own screens. Each round clears a bare window, then scrolls the short and
 * then the long list through the same grid by swapping its source. The bare window is the floor
 * that the grid's figures are read against. When the rounds are over, the same stage is left to
 * rest and its allocations per frame are counted. The stopwatch runs inside the drawing callback,
 * so time spent in the window outside that callback is left out.
 */
using System.Diagnostics;
using Pexmoor.Art;

namespace Pexmoor.Benchmarks;

/// <summary>The main thread's share of a frame while a short and a long grid scroll, beside a bare window, and what a still frame allocates.</summary>
internal sealed class GridBenchmark : IBenchmark
{
    private const int ShortGrid = 100;
    private const int LongGrid = 10_000;
    private const int Rounds = 4;
    private const int FramesPerRound = 300;
    private const int CoverCount = 24;
    private const int CoverSide = 320;

    // A brisk fling: 3,600 units a second.
    private const float UnitsPerFrame = 60;

    public IEnumerable<Figure> Measure()
    {
        using var native = NativeWindow.Open("Grid", WindowLayout.WantedSize(landscape: false, withBigScreen: false));
        using var stage = new Stage(TimeProvider.System);
        // Drawn once and kept in an array before any frame is timed, so that painting the covers
        // is no part of a frame. Both lists share them.
        var covers = Enumerable.Range(0, CoverCount)
            .Select(seed => Artwork.Image(CoverSide, CoverSide, (canvas, area) => CoverArt.Draw(canvas, area, seed))).ToArray();
        var grid = Kit.List();
        stage.Root.Add(Kit.Page(grid));

        // The grids take turns, so that a change in the machine's load hits both; the first round only warms up.
        var (bare, few, many) = (new Samples(), new Samples(), new Samples());
        for (var round = 0; round <= Rounds; round++)
        {
            Clear(native, round == 0 ? new Samples() : bare);
            grid.Source = new Songs(ShortGrid, grid, covers);
            // Each round starts a fifth further down, at 0, 0.2, 0.4, 0.6 and 0.8 of the range, so
            // that the rounds cover different stretches of the list. Both lists start at the same
            // fraction.
            Scroll(native, stage, grid, round / (Rounds + 1f), round == 0 ? new Samples() : few);
            grid.Source = new Songs(LongGrid, grid, covers);
            Scroll(native, stage, grid, round / (Rounds + 1f), round == 0 ? new Samples() : many);
        }

        return
        [
            new("bare_frame_median_ms", bare.Median, "main thread, in a bare window that only clears the screen"),
            new("bare_frame_p99_ms", bare.Percentile(99), "the same at the 99th percentile"),
            new("grid_100_median_ms", few.Median, "update, layout and draw calls while 100 cells scroll"),
            new("grid_100_p99_ms", few.Percentile(99), "the same at the 99th percentile", Target: 2),
            new("grid_10000_median_ms", many.Median, "while 10,000 cells scroll"),
            new("grid_10000_p99_ms", many.Percentile(99), "the same at the 99th percentile", Target: 2),
            new("grid_growth", many.Percentile(99) / few.Percentile(99), "long over short, at the 99th", Target: 1.2),
            new("still_frame_bytes", StillFrameBytes(native, stage), "allocated in a frame where nothing changes", Target: 0),
        ];
    }

    private static void Clear(NativeWindow window, Samples samples)
    {
        for (var frame = 0; frame < FramesPerRound; frame++)
        {
            window.Show(canvas =>
            {
                // Started in the callback, as in Scroll, so that the two figures compare.
                var start = Stopwatch.GetTimestamp();
                canvas.Clear(SKColors.Black);
                samples.AddSince(start);
            });
        }
    }

    private static void Scroll(NativeWindow window, Stage stage, VirtualGrid grid, float from, Samples samples)
    {
        // Steps once with the new source before the position is set, because that position is a
        // fraction of a range which depends on the source. This step is not timed.
        stage.Step();
        grid.NormalizedPosition = from;
        var scale = WindowLayout.Of(window.PixelSize, stage.Size, withBigScreen: false).Scale;
        var step = UnitsPerFrame;
        for (var frame = 0; frame < FramesPerRound; frame++)
        {
            // Reverses at either end, so that the grid keeps moving in each timed frame instead of
            // standing still at a border.
            if (grid.Position + step < 0 || grid.Position + step > grid.MaxPosition)
                step = -step;

            window.Show(canvas =>
            {
                var start = Stopwatch.GetTimestamp();
                grid.Position += step;
                stage.Step();
                canvas.Scale(scale);
                stage.Draw(canvas);
                samples.AddSince(start);
            });
        }
    }

    /// <summary>
    /// Runs after the rounds, on the stage as the last scroll left it. The result is an average: a
    /// single allocation of 3,000 bytes in 300 frames would show as 10.
    /// </summary>
    private static double StillFrameBytes(NativeWindow native, Stage stage)
    {
        const int FramesToRest = 120;
        using var window = new StageWindow(native, stage);
        // Lets whatever the scrolling set off come to rest first; otherwise its allocations would
        // count as those of a still frame.
        RunFrames(FramesToRest);
        // The counter covers the current thread alone, so the frames have to run on this thread,
        // and allocations on other threads do not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(FramesPerRound);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FramesPerRound;

        void RunFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                window.WaitForNextFrame();
                window.RunFrame();
            }
        }
    }

    private sealed class Songs(int count, VirtualGrid grid, SKImage[] covers) : IGridSource
    {
        private const int Columns = 3;
        private const float TextHeight = 120;

        public int CellCount => count;

        /// <summary>
        /// A cell is as tall as its square cover plus the text, and as wide as one of three
        /// columns.
        /// </summary>
        public CellSize SizeOf(int index) => new(grid.BreadthOf(Columns) + TextHeight, grid.BreadthOf(Columns));

        public VirtualCell CreateCell(int index) => new SongCell();

        /// <summary>
        /// The covers repeat, so with 24 of them song 24 shows cover 0 again, and a list of 10,000
        /// needs no more pictures than one of 100.
        /// </summary>
        public void Fill(VirtualCell cell, int index) => ((SongCell)cell).Show(covers[index % covers.Length], index);
    }

    private sealed class SongCell : VirtualCell
    {
        private readonly Picture _cover = Kit.Picture();
        private readonly Label _title = new() { Style = Theme.Strong };
        private readonly Label _artist = new() { Style = Theme.Caption };

        public SongCell() => Add(Kit.Lines(_cover, _title, _artist));

        /// <summary>
        /// Sets all three parts together, so that a cell filled again keeps nothing of the song it
        /// showed before.
        /// </summary>
        public void Show(SKImage cover, int number) =>
            (_cover.Image, _title.Text, _artist.Text) = (cover, $"Song {number}", $"Artist {number}");
    }
}
