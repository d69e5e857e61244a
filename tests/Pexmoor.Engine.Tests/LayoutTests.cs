/*
 * Checks where nodes are placed, how labels wrap, shrink and cut their text, and what is drawn.
 * Layout is verified through the boxes and sizes of nodes added to a stage 1080 wide and 2340
 * high; drawing is verified by rendering and reading single pixels. Boxes are read straight after
 * a change, without a step between, so the layout must be brought up to date when asked for. The
 * last tests cover decoding pictures and the smaller copy a picture can carry.
 */
namespace Pexmoor.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog";

    [Fact]
    public void A_column_shares_what_is_left_and_closes_up_when_a_child_goes()
    {
        Node top = new() { Height = 100 }, one = new() { Grow = 1 }, two = new() { Grow = 2, Width = 50 };
        Stage.Add(new Node(top, one, two) { Flow = Flow.Column, Gap = 10, Padding = 20, Width = 240, Height = 460 });
        // Of 460, padding takes 40, the gaps 20 and the top child 100. The remaining 300 is shared
        // 1 to 2, as 100 and 200. The child 50 wide is centred in the inner 200: 20 + 75 = 95.
        Assert.Equal([SKRect.Create(20, 130, 200, 100), SKRect.Create(95, 240, 50, 200)], [one.Box, two.Box]);

        // An inactive child gives up its gap along with its space, so the next one starts right at
        // the padding.
        top.Active = false;
        Assert.Equal(20, one.Box.Top);
    }

    [Fact]
    public void A_grid_wraps_and_its_height_follows_from_the_aspect_of_its_cells()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => new Node { Aspect = 2 }).ToArray();
        var grid = Stage.Add(new Node(cells) { Flow = Flow.Grid, Columns = 3, Gap = 30, Anchor = Anchor.BottomEdge });

        // Two gaps of 30 leave 1020 for three columns of 340, and an aspect of 2 makes cells 170
        // high. The fourth starts the second row at 170 + 30 = 200, so the grid is 370 high.
        Assert.Equal(SKRect.Create(0, 200, 340, 170), cells[3].Box);
        Assert.Equal(SKRect.Create(0, 2340 - 370, 1080, 370), grid.Box);
    }

    [Fact]
    public void In_a_full_row_the_long_label_gives_way_and_the_short_one_stays_whole()
    {
        Label longer = new() { Text = Sentence, MaxLines = 1 }, shorter = new() { Text = "9,860", MaxLines = 1 };
        Stage.Add(new Node(longer, shorter) { Flow = Flow.Row, Width = 500 });

        Assert.Equal((true, false), (longer.IsCut, shorter.IsCut));
        // The short label keeps its full width and ends at the row's right edge, so the long one
        // gave up just what was needed.
        Assert.InRange(shorter.Box.Right, 499, 500);
    }

    /// <summary>
    /// The sentence needs three lines; with two allowed it is cut, unless it may shrink. An empty
    /// line counts as a line, a word too long for the width is broken, and an empty text keeps the
    /// height of one line.
    /// </summary>
    [Theory]
    [InlineData(Sentence, 0, null, 3, false)]
    [InlineData(Sentence, 2, null, 2, true)]
    [InlineData(Sentence, 2, 20f, 2, false)]
    [InlineData("one\n\nthree", 0, null, 3, false)]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", 0, null, 2, false)]
    [InlineData("", 0, null, 1, false)]
    public void Text_wraps_shrinks_or_is_cut(string text, int maxLines, float? minSize, int lines, bool cut)
    {
        // The height of a single line is the measure by which the label's height is turned into a
        // number of lines.
        var line = new Label { Text = "x" }.HeightFor(400);
        var label = Stage.Add(new Label { Text = text, MaxLines = maxLines, MinFontSize = minSize, Width = 400, Anchor = Anchor.Top });

        Assert.Equal((lines, cut), ((int)MathF.Round(label.Size.Y / line), label.IsCut));
        Assert.Equal(minSize is not null, label.FittedFontSize < label.FontSize);
    }

    [Fact]
    public void A_huge_text_costs_a_label_what_it_can_show_and_not_a_glyph_per_character_at_each_size()
    {
        // 22 characters repeated 500,000 times make 11 million, far more than two lines can show.
        var huge = string.Concat(Enumerable.Repeat("Many words that go on ", 500_000));
        var label = Stage.Add(new Label { Text = huge, Width = 400, Anchor = Anchor.Top }.Fitting(2));

        Assert.True(label.IsCut);
        // The text does not fit at any size tried, so the label ends at its smallest, two thirds
        // of the full size, and is cut as well.
        Assert.Equal(label.FontSize * 2 / 3, label.FittedFontSize, 0.01);
        var (characters, wrapped) = label.ShapingWork;
        // Shaping stops at the limit and happens once, however many sizes are tried.
        Assert.Equal(Label.MaxCharacters, characters);

        // Its width takes one pass over what was shaped; each of the sizes tried wraps only the lines that fit.
        Assert.InRange(wrapped, Label.MaxCharacters, Label.MaxCharacters * 3 / 2);
    }

    /// <summary>
    /// The emoji takes 2 units and the flag 4, so the limit falls inside the one and between the
    /// two halves of the other. In the joined emoji it falls behind the joiner, and in the last
    /// case between a letter and its accent.
    /// </summary>
    [Theory]
    [InlineData("", 1, false)]
    [InlineData("\U0001F600", 1, true)]
    [InlineData("\U0001F1F3\U0001F1F4", 2, true)]
    [InlineData("\U0001F939\u200D\u2640\uFE0F", 3, true)]
    [InlineData("e\u0301", 1, true)]
    public void A_text_longer_than_a_label_shapes_ends_in_an_ellipsis_and_keeps_its_last_character_whole(string end, int before, bool cut)
    {
        // The last character starts that many units before the limit and ends after it.
        var text = new string('x', Label.MaxCharacters - before) + end;
        var label = Stage.Add(new Label { Text = text, Overflows = true, Anchor = Anchor.TopLeft });

        // A last character that crosses the limit is left out whole, so shaping ends where it
        // would have begun.
        Assert.Equal((cut, Label.MaxCharacters - before), (label.IsCut, label.ShapingWork.Characters));
    }

    [Fact]
    public void Markup_counts_only_where_it_is_switched_on_and_can_be_escaped()
    {
        static float WidthOf(string text, bool rich) => new Label { Text = text, RichText = rich }.TextWidth;
        const string Markup = "<size=88>big</size>";

        // Size 88 doubles the width, which makes the default size 44.
        Assert.Equal(2 * WidthOf("big", false), WidthOf(Markup, true), 0.1);
        Assert.True(WidthOf(Markup, false) > WidthOf(Markup, true));
        // Once escaped, the tags are as wide with markup on as they are when it is off.
        Assert.Equal(WidthOf(Markup, false), WidthOf(RichText.Escape(Markup), true), 0.1);
    }

    [Theory]
    [InlineData("夜", "歌")]
    [InlineData("한", "글")]
    public void A_character_that_the_main_face_lacks_is_drawn_from_another(string one, string other)
    {
        var label = Stage.Add(new Label { Text = "A" + one, Anchor = Anchor.TopLeft });
        // Picture and width are both taken now, before the text changes.
        var (first, width) = (Pixels(), label.TextWidth);
        label.Text = "A" + other;

        // A missing glyph would be the same empty box for both.
        Assert.NotEqual(first, Pixels());
        // The width must be the sum of both parts, so the borrowed character is measured in the
        // face that draws it.
        Assert.Equal(new Label { Text = "A" }.TextWidth + new Label { Text = one }.TextWidth, width, 0.5);

        byte[] Pixels()
        {
            using var image = Stage.Render();
            using var part = image.Subset(SKRectI.Round(label.CanvasBounds));
            return SKBitmap.FromImage(part).Bytes;
        }
    }

    [Fact]
    public void Drawing_obeys_sort_order_opacity_and_clips()
    {
        // Comes first among the children and lies outside the parent's box, yet its sort order
        // must lift it above later nodes and out of the clip.
        var lifted = new Node { Background = SKColors.Red, SortOrder = 1, Anchor = Anchor.TopLeft }.Sized(100).With(node => node.Offset = new Vector2(100, 0));
        // Fills the parent but is moved down by 50, so the part below 100 must be clipped away.
        var clipped = new Node { Background = SKColors.Lime, Offset = new Vector2(0, 50) };
        Stage.Add(new Node(lifted, clipped) { Clip = true, Anchor = Anchor.TopLeft }.Sized(100));
        Stage.Add(new Node(new Node { Background = SKColors.Blue }) { Opacity = 0.5f, Anchor = Anchor.TopLeft, Margin = new Insets(Left: 100) }.Sized(200));

        using var image = Stage.Render();
        using var pixels = SKBitmap.FromImage(image);
        // Lime shows inside the clip and black below it. Red covers the blue node added later, and
        // blue at half opacity over black gives 128.
        Assert.Equal(
            [SKColors.Lime, SKColors.Black, SKColors.Red, new SKColor(0, 0, 128)],
            [pixels.GetPixel(50, 75), pixels.GetPixel(50, 125), pixels.GetPixel(150, 50), pixels.GetPixel(250, 50)]);
    }

    [Fact]
    public void Damaged_and_oversized_pictures_are_refused()
    {
        static byte[] Png(int width) => Images.EncodePng(Images.Draw(width, 64, (canvas, _) => canvas.Clear(SKColors.Red)));

        Assert.Equal(64, Images.Decode(Png(64))?.Width);
        // In turn: no bytes, bytes that are no picture, a PNG without its last 40 bytes, and one a
        // single pixel too wide.
        Assert.All([[], "text"u8.ToArray(), Png(64)[..^40], Png(Images.LongestSide + 1)], bytes => Assert.Null(Images.Decode(bytes)));
    }

    [Fact]
    public void A_picture_decoded_for_scrolling_lists_draws_its_half_copy_where_it_is_shrunk_a_lot()
    {
        var bytes = Images.EncodePng(Images.Draw(256, 128, (canvas, area) => canvas.Clear(SKColors.Teal)));
        var picture = Images.Decode(bytes, withHalf: true)!;
        Assert.Equal((128, 64), (Images.HalfOf(picture)!.Width, Images.HalfOf(picture)!.Height));
        // The half copy exists when it was asked for, and is otherwise null.
        Assert.Null(Images.HalfOf(Images.Decode(bytes)!));

        // Drawn at a quarter of its size, it comes out in its own colour.
        var node = new Picture { Image = picture, Width = 64, Height = 32 };
        Stage.Add(node);
        using var pixels = SKBitmap.FromImage(Images.Capture(node));
        Assert.Equal(SKColors.Teal, pixels.GetPixel(32, 16));

        // The half is fetched while the picture is still alive. Disposing of the picture must free
        // its copy too, which a zero handle shows.
        var half = Images.HalfOf(picture)!;
        Images.Dispose(picture);
        Assert.Equal(IntPtr.Zero, half.Handle);
    }
}
