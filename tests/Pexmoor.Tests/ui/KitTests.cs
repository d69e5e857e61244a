/*
 * Exercises the interface building blocks directly on a TestStage, with no view manager of its
 * own. The tests add nodes to the stage, let it step or wait, and then check bounds, hit results
 * or reported choices; two of them also save a picture. The small helpers at the end put literal
 * text into labels and captions and hand back the same control, so that a whole layout reads as
 * one nested expression. xUnit builds a new instance for each test, so no nodes carry over from
 * one to the next.
 */
using Pexmoor.Art;

namespace Pexmoor.Tests;

public sealed class KitTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_pieces_keep_to_their_boxes_and_are_large_enough_to_tap()
    {
        var page = _stage.Add(Kit.Page(
            Kit.Header(Kit.IconButton(Icons.Menu), Say(Kit.Title(), "Playlists"), Kit.IconButton(Icons.Bell).Holding(Say(Kit.Badge(), "2"))),
            Kit.Art((canvas, area) => CoverArt.DrawBanner(canvas, area, 4), aspect: 2.4f).Holding(
                Kit.Lines(Say(Kit.Tag(), "Featured").Aligned(Align.Start), Say(Kit.Display(), "Neon\nNights")).At(Anchor.BottomLeft, Theme.Gutter)),
            new PageDots { Count = 3 },
            Kit.Grid(3, Tile("Glass Tide", 4), Tile("夜の歌 Ночь", 3), Tile("A title that is far too long", 0)),
            Kit.Tabs(Tab("This week").With(tab => tab.IsOn = true), Tab("All time")),
            Kit.Row(Kit.TextField(icon: Icons.Search).Growing().With(field => field.Text = "Paper"), Kit.Spinner()),
            Kit.SwitchRow(Kit.Lines(Say(Kit.Strong(), "Ghost dancers"), Say(Kit.Caption(), "Fill the empty places in the room"))).With(row => row.IsOn = true),
            Kit.Row(Kit.Checkbox(Say(Kit.Body(), "I agree")).With(box => box.IsOn = true), Kit.Slider().Growing().With(slider => slider.Value = 0.3f)),
            Kit.Row(Say(Kit.Score(), "9,860"), Kit.Column(Kit.StarRow(Theme.Star.Medium).With(row => row.Count = 4), Kit.Bar(Theme.Teal).With(bar => bar.Value = 0.55f))),
            Kit.Spacer(),
            Kit.Row(Captioned(Kit.SecondaryButton(), "Replay").Growing(), Captioned(Kit.PrimaryButton(), "Continue").Growing())));
        _stage.Step();
        _stage.SavePicture("kit-pieces");

        var canvas = SKRect.Create(_stage.Stage.Size.X, _stage.Stage.Size.Y);
        // Only live nodes are compared with the canvas; the message names the node that sticks
        // out.
        Assert.All(page.Tree().Where(node => node.IsLive), node => Assert.True(canvas.Contains(node.CanvasBounds), $"{node} leaves the canvas"));
        Assert.All(page.FindAll<Control>(), control => Assert.True(control.Size.Y >= Theme.TapSize, $"{control} is too small"));
        // Listing the cut labels proves two things at once: the overlong tile title is shortened,
        // because Tile allows it one line, and no other text on the page loses a word.
        Assert.Equal(["A title that is far too long"], page.FindAll<Label>().Where(label => label.IsCut).Select(label => label.Text));
    }

    [Fact]
    public void A_popup_covers_what_lies_beneath_its_card()
    {
        // Reflection reads the public fields of Icons, so a new icon joins the picture without a
        // change here, but a field of another type would fail the cast. The query is lazy and runs
        // separately for each grid, which therefore gets buttons of its own.
        var icons = typeof(Icons).GetFields().Select(field => Kit.IconButton((IconShape)field.GetValue(null)!));
        _stage.Add(Kit.Page(Kit.Header(null), Kit.Grid(7, [.. icons.Take(35)]), Kit.Spacer(), Kit.Grid(7, [.. icons.Skip(35)])));
        var popup = _stage.Add(Kit.Popup(
            Say(Kit.Title().Centered(), "Leave the room?"),
            Say(Kit.Message(), "You can join again with the number on the big screen."),
            Captioned(Kit.PrimaryButton(), "Leave room"),
            Captioned(Kit.SecondaryButton(), "Cancel")));
        _stage.Step();
        _stage.SavePicture("kit-popup-and-icons");

        // The point lies 20 units into the popup's own corner, away from the card, where an
        // uncovered header or icon could otherwise take the hit.
        Assert.Same(popup, _stage.Stage.HitTest(popup.ToCanvas(new Vector2(20))));
    }

    [Fact]
    public void A_dropdown_reports_a_choice_and_closes_on_Back_without_one()
    {
        List<int> chosen = [];
        var dropdown = _stage.Add(new Dropdown(TextId.Yes, TextId.No).At(Anchor.Center).Wide(400));
        dropdown.Changed += chosen.Add;

        // The first round opens the list and leaves it by Escape. Its silence is checked later,
        // since the final list of choices covers both rounds.
        _stage.Tap(dropdown);
        _stage.Press(Key.Escape);
        Assert.Null(_stage.Root.Find<Popover>());

        _stage.Tap(dropdown);
        // The popover is looked up again because the earlier one has gone; index 1 is the second
        // option.
        _stage.Tap(_stage.Root.Find<Popover>()!.FindAll<Button>()[1]);
        Assert.Equal([1], chosen);
        Assert.Null(_stage.Root.Find<Popover>());
    }

    [Fact]
    public void A_tooltip_stays_on_the_canvas_and_goes_at_the_next_press()
    {
        var corner = _stage.Add(Kit.IconButton(Icons.Info).At(Anchor.TopRight));
        // Twenty seconds is far longer than the wait below, so only the press can explain why the
        // tip has gone at the end.
        var tip = TooltipStyle.Default.Show(corner, "Helps us see which songs people like best.", seconds: 20);
        _stage.Wait(1);

        var bounds = tip.Children[0].CanvasBounds;
        // The extra 0.1 on the width leaves room for rounding in the layout.
        Assert.True(bounds.Top >= corner.CanvasBounds.Bottom && bounds.Right <= _stage.Stage.Size.X && bounds.Width <= 600.1f);
        _stage.TapAt(new Vector2(100, 1000));
        Assert.False(tip.IsLive);
    }

    private static LocalizedText Say(LocalizedText label, string text) => label.With(it => it.SetText(text));

    private static TextButton Captioned(TextButton button, string text) => button.With(it => it.Caption.SetText(text));

    /// <summary>
    /// The tab is made without a text id, and its label is then found inside it and filled with the
    /// literal text.
    /// </summary>
    private static Toggle Tab(string text) => Kit.Tab(LocalizedText.NoId).With(tab => Say(tab.Find<LocalizedText>()!, text));

    private static Node Tile(string title, int stars) => Kit.Column(
        Kit.Art((canvas, area) => CoverArt.Draw(canvas, area, stars), aspect: 1),
        Say(Kit.Strong(), title).Lines(1),
        Kit.StarRow().With(row => row.Count = stars)).Gapped(Theme.SmallGap);
}
