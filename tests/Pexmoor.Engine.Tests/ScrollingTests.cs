/*
 * Tests scrolling by drag, fling, wheel and jump in ScrollArea, Pager and VirtualGrid. Each test
 * adds one of them to the stage, sends input at the middle of the screen, lets the virtual clock
 * run and then checks positions and the events noted in Seen. The expected numbers follow from a
 * screen of 1080 by 2340. Source supplies the grids with cells and counts how many they have made.
 */
namespace Pexmoor.Engine.Tests;

public sealed class ScrollingTests : EngineTest
{
    private static readonly Vector2 s_middle = Display.PortraitSize / 2;

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_a_fling_glides_and_springs_back()
    {
        var area = Stage.Add(new ScrollArea(Axis.Vertical, new Button { Height = 3340 }.With(button => button.Clicked += () => Seen.Add("click"))));
        area.Settled += () => Seen.Add("settled");

        Stage.Drag(s_middle, new Vector2(0, -360));
        Stage.Wait(1);
        Assert.Equal(360, area.Position, 1.0);

        // The content can scroll by 3340 - 2340 = 1000. The drag goes from 360 to 960, and the
        // fling carries it past the end before it springs back to exactly 1000.
        Stage.Drag(s_middle, new Vector2(0, -600), fling: true);
        Stage.Until(() => area.Position > 1000);
        Stage.Wait(2);
        Assert.Equal(1000, area.Position);
        AssertSeen("settled", "settled");
    }

    [Fact]
    public void A_strip_inside_a_list_takes_sideways_drags_only_and_the_wheel_counts_as_a_drag_of_the_list()
    {
        var strip = new ScrollArea(Axis.Horizontal, new Node { Width = 5000 }) { Height = 5000 };
        var list = Stage.Add(new ScrollArea(Axis.Vertical, strip));
        list.DragBegan += () => Seen.Add("began");
        list.DragEnded += () => Seen.Add("ended");

        // The larger part of a movement decides who takes it: this one goes to the strip, the next
        // to the list, and neither moves the other. The list's two pairs of events come from the
        // second drag and the wheel.
        Stage.Drag(s_middle, new Vector2(-360, -30));
        Stage.Drag(s_middle, new Vector2(-30, -360));
        Stage.Wheel(list, 2);
        Stage.Wait(1);

        Assert.Equal(360, strip.Position, 1.0);
        Assert.Equal(360 + 2 * InputRouter.WheelStep, list.Position, 1.0);
        AssertSeen("began", "ended", "began", "ended");
    }

    [Fact]
    public void A_pager_turns_one_page_at_a_time_and_falls_back_after_a_short_drag()
    {
        var pager = Stage.Add(new Pager(new Node(), new Node(), new Node()));
        pager.PageChanged += page => Seen.Add($"page {page}");

        Stage.Drag(s_middle, new Vector2(-200, 0));
        Stage.Wait(1);
        Assert.Equal(0, pager.Position);
        // Longer than a page of 1080 and flung as well, yet it turns only one page.
        Stage.Drag(s_middle, new Vector2(-1400, 0), fling: true);
        Stage.Wait(1);
        Assert.Equal(1080, pager.Position);
        pager.Next();
        // Already on the last page, so this call raises no event.
        pager.Next();
        AssertSeen("page 1", "page 2");
    }

    [Fact]
    public void A_long_grid_reuses_a_screenful_of_cells_and_always_shows_the_right_ones()
    {
        var source = new Source(10_000, index => index % 10 == 0 ? new CellSize(100) : new CellSize(300, 300, Grow: 1));
        var grid = Stage.Add(new VirtualGrid { Source = source, Gap = 30 });

        foreach (var index in (int[])[0, 5_001, 17, 9_999])
        {
            grid.JumpToIndex(index, 0.5f, 0.5f, seconds: 0.2f);
            Stage.Wait(0.3);
            Assert.True(grid.CanvasBounds.Contains(grid.CellOf(index)!.CanvasBounds));
            // Fill writes the index into the name, so a reused cell that was not filled again
            // would show its old number.
            Assert.All(grid.ShownCells, cell => Assert.Equal($"{cell.DataIndex}", cell.Name));
        }

        Assert.InRange(source.Created, 20, 36);
        // Three cells of at least 300 fit beside each other with two gaps of 30, and they grow to
        // share what is left: (1080 - 60) / 3 = 340.
        Assert.Equal(340, grid.CellOf(9_999)!.Size.X);

        source.CellCount = 4;
        grid.Reload();
        Assert.Equal([0, 1, 2, 3], grid.ShownCells.Select(cell => cell.DataIndex));
        Assert.Equal(0, grid.Position);
    }

    [Fact]
    public void A_jump_completes_once_whatever_happens_to_it()
    {
        var grid = Stage.Add(new VirtualGrid { Source = new Source(100, _ => new CellSize(300)) });
        void Jump(int index, string name) => grid.JumpToIndex(index, seconds: 0.5f, onComplete: () => Seen.Add(name));

        // A jump to where the grid already is still takes its half second before it completes.
        Jump(0, "no distance");
        Stage.Wait(0.4);
        AssertSeen();
        Stage.Wait(0.1);
        // None of the next three jumps arrives: a new jump, a drag and hiding the grid end them in
        // turn. The long wait at the end would bring out a second call.
        Jump(50, "replaced");
        Jump(60, "dragged");
        Stage.Drag(s_middle, new Vector2(0, 300));
        Jump(70, "hidden");
        grid.Active = false;
        Stage.Wait(2);
        AssertSeen("no distance", "replaced", "dragged", "hidden");
    }

    [Fact]
    public void A_wrapping_strip_snaps_and_goes_round_both_ways()
    {
        var strip = Stage.Add(new VirtualGrid(Axis.Horizontal) { Source = new Source(3, _ => new CellSize(800)), Wraps = true, Snaps = true });
        strip.JumpToIndex(0, 0.5f, 0.5f);
        // A centred cell of 800 leaves 140 on either side, which shows the last cell before the
        // first.
        Assert.Equal([2, 0, 1], strip.ShownCells.Select(cell => cell.DataIndex));

        Stage.Drag(s_middle, new Vector2(500, 0));
        Stage.Wait(1);
        Assert.Equal((2, 540), (strip.SnappedIndex, strip.CellOf(2)!.CanvasBounds.MidX));

        var before = strip.Position;
        strip.JumpToIndex(1, 0.5f, 0.5f, direction: JumpDirection.Forward);
        // Forward from cell 2 leads over 0 to 1, two cells of 800, although 1 is only one cell
        // away backwards.
        Assert.Equal((1, before + 1600), (strip.SnappedIndex, strip.Position));
    }

    private sealed class Source(int count, Func<int, CellSize> sizeOf) : IGridSource
    {
        public int CellCount { get; set; } = count;

        public int Created { get; private set; }

        public CellSize SizeOf(int index) => sizeOf(index);

        /// <summary>
        /// Cells of different length get different types, so the grid can keep the two kinds apart
        /// when it reuses them.
        /// </summary>
        public string TypeOf(int index) => $"{sizeOf(index).Length}";

        public VirtualCell CreateCell(int index) => new VirtualCell().With(_ => Created++);

        public void Fill(VirtualCell cell, int index) => cell.Name = $"{index}";
    }
}
