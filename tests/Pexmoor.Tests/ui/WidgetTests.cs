/*
 * Checks single widgets by the numbers they produce: cell sizes, offsets, positions, bounds and
 * scales. Apart from the grid arithmetic, each test puts its widget on a fresh TestStage and
 * advances it by steps, so results depend on how far the stage has been run.
 */
namespace Pexmoor.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Padding on both sides leaves 960. Three cells of 300 with two gaps take 920, and a fourth
    /// would need 1230. Resized cells share 960 - 20 = 940.
    /// </summary>
    [Fact]
    public void Cells_are_counted_and_sized_between_padding_and_gaps()
    {
        var (grid, row) = (new BaseCalculateGridElement(), new Node { Padding = 20, Gap = 10 });

        Assert.Equal(3, grid.CalculateElementInGridHorizontal(1000, row, 300));
        Assert.Equal(940f / 3, grid.CalculateTemplateResizedWidth(1000, row, 3));
    }

    [Theory]
    [InlineData("Short", false)]
    [InlineData("A title that is much too long for its frame", true)]
    public void Only_a_text_longer_than_its_frame_slides_and_it_shows_both_ends(string text, bool slides)
    {
        var label = new Label { Text = text };
        var frame = _stage.Add(new TextScroller(label).Wide(400).Inactive());
        // Requested while the frame is inactive, so the scroll must still begin once it becomes
        // active.
        frame.StartScrolling();
        _stage.Step(5);
        frame.Active = true;

        List<float> offsets = [];
        for (var i = 0; i < 2000; i++, _stage.Step())
            offsets.Add(label.Offset.X);
        Assert.Equal(slides ? 20 : 0, offsets.Max(), 0.5);
        // At this offset the text's right end lies 20 inside the frame of 400, matching the 20 at
        // the left end. A text 700 wide would reach -320.
        Assert.Equal(slides ? 400 - label.TextWidth - 20 : 0, offsets.Min(), 0.5);

        frame.StopScrolling();
        Assert.Equal((default, slides), (label.Offset, label.IsCut));
    }

    [Fact]
    public void A_scroll_view_glides_to_an_item_and_hands_drags_across_its_axis_on()
    {
        var other = _stage.Add(new ScrollArea(Axis.Vertical, new Node { Height = 9000 }));
        var area = _stage.Add(new ScrollArea(Axis.Horizontal, new Node { Flow = Flow.Row }));
        var view = area.Attach(new ScrollView());
        view.SetParentTouchSceneObject(other);
        for (var i = 0; i < 10; i++)
            view.AddItem(new Node { Width = 440 });

        view.CenterOnItem(3);
        _stage.Step();
        Assert.Equal(50, area.Position);
        _stage.Until(() => !view.movingToTarget);
        _stage.Drag(new Vector2(500, 1500), new Vector2(0, -480));
        // Item 3 starts at 1320 and has its centre at 1540; less half of a 1080 wide view, that is
        // 1000. The vertical drag leaves this position alone and moves the other area by 480.
        Assert.Equal((1000, 480), (area.Position, other.Position));
    }

    [Fact]
    public void The_selected_tab_grows_over_its_neighbours_without_moving()
    {
        var group = new ToggleGroup();
        Toggle[] tabs = [.. Enumerable.Range(0, 2).Select(_ => new Toggle(new Node().Named("Face").At(Anchor.Fill)) { Group = group, Grow = 1 })];
        var row = _stage.Add(new Node(tabs) { Flow = Flow.Row, Height = 120 });
        row.Attach(new OverlappingTabEffect { overlappingTabName = "Face", overlappingTabLeftRightMargin = 30 });
        _stage.Wait(1);

        Assert.Same(tabs[0], row.Children[^1]);
        // Two tabs split 1080 into 540 each. The first keeps its slot from 0 to 540 although it is
        // now the last child, and its face reaches 30 beyond either side.
        Assert.Equal((-30, 570), (tabs[0].Children[0].CanvasBounds.Left, tabs[0].Children[0].CanvasBounds.Right));
    }

    [Fact]
    public void Particles_fly_to_their_target_and_report_once()
    {
        var target = _stage.Add(new Node().Sized(10).At(Anchor.BottomRight));
        var emitter = _stage.Add(new ParticleEmitter());
        var curve = emitter.Attach(new ParticulesCurve(new ParticulesCurve.ParticulesCurveValues { startAngle = 40 }));
        var (reports, nearest) = (0, float.MaxValue);
        curve.Emits(0, null, target, () => reports++);
        curve.Emits(0, null, target, () => reports++);

        for (var i = 0; i < 200; i++, _stage.Step())
            nearest = emitter.Particles.Select(dot => Vector2.Distance(dot.Position, TestStage.CentreOf(target))).Append(nearest).Min();
        Assert.Equal(1, reports);
        Assert.InRange(nearest, 0, 30);
    }

    /// <summary>
    /// A zero cycle must leave the scale at exactly 1, while the default beat, run for the same
    /// 0.95 seconds, has reached about 1.1.
    /// </summary>
    [Fact]
    public void A_heart_beat_without_a_cycle_stands_still()
    {
        var (still, beating) = (_stage.Add(new Node().With(new HeartBeat { cycle = 0 })), _stage.Add(new Node().With(new HeartBeat())));
        _stage.Wait(0.95);

        Assert.Equal(1, still.AxisScale.X);
        Assert.Equal(1.1, beating.AxisScale.X, 0.005);
    }
}
