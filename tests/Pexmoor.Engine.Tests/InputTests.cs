/*
 * Sends taps, drags, keys and composed text to a test stage and checks how buttons, toggles,
 * sliders and text fields respond. Pointer input is aimed at a place or a node on the stage, so
 * what lies on top and what is enabled decide who gets it. Changed values and clicks are written
 * to Seen, and AssertSeen checks and clears that list; called without arguments it demands that
 * nothing happened.
 */
namespace Pexmoor.Engine.Tests;

public sealed class InputTests : EngineTest
{
    private static readonly Vector2 s_middle = Display.PortraitSize / 2;

    [Fact]
    public void A_click_needs_a_button_that_is_uncovered_enabled_and_unlocked()
    {
        var button = Stage.Add(new Button(new Label { Text = "Go" }).At(Anchor.Center).Sized(200));
        button.Clicked += () => Seen.Add("click");
        button.ClickedWhileDisabled += () => Seen.Add("disabled");
        var cover = Stage.Add(new Node { BlocksPointer = true });

        Stage.TapAt(s_middle);
        cover.IgnoresPointer = true;
        Input.PointerEnabled = false;
        Stage.TapAt(s_middle);
        Input.PointerEnabled = true;
        // Three attempts fail for three reasons: the cover takes the first tap, the pointer is
        // switched off for the second, and the drag lets go 300 to the right, outside a button 200
        // wide.
        Stage.Drag(s_middle, new Vector2(300, 0));
        AssertSeen();

        Stage.TapAt(s_middle);
        // A disabled button still receives the tap, but raises the other event.
        button.Interactable = false;
        Stage.TapAt(s_middle);
        AssertSeen("click", "disabled");
    }

    [Fact]
    public void Under_the_pointer_a_button_lights_its_face_but_not_its_caption_and_a_bare_tile_lights_its_picture()
    {
        var (face, ink) = (new SKColor(200, 245, 60), new SKColor(20, 16, 43));
        var caption = new Node { Background = ink }.Sized(40).At(Anchor.Center);
        var button = Stage.Add(new Button(caption) { Background = face, HoverLight = 0.3f, Anchor = Anchor.TopLeft }.Sized(300));
        var picture = new Node { Background = ink }.Sized(300);
        var tile = Stage.Add(new Button(picture) { Anchor = Anchor.TopLeft, Margin = new Insets(Left: 400), HoverLight = 0.3f });

        // The three points are the button's bare face, the middle of its caption, and the middle
        // of the tile's picture, which spans x from 400 to 700. The colours without a pointer are
        // taken first, as the measure for the rest.
        var (faceAlone, lit, tileAlone) = (Colour(10, 10), new List<SKColor>(), Colour(550, 150));
        foreach (var over in new[] { button, tile })
        {
            Stage.Stage.Input.SendPointerMove(TestStage.CentreOf(over));
            Stage.Wait(0.2);
            // Three colours are added for each hovered node: the first three with the pointer on
            // the button, the last three with it on the tile, when the button must be back to
            // normal.
            lit.AddRange([Colour(10, 10), Colour(150, 150), Colour(550, 150)]);
        }

        // The button's face is brighter and its caption as dark as ever; then the tile's picture is lit in its turn.
        Assert.True(lit[0].Green > faceAlone.Green && lit[0].Blue > faceAlone.Blue, $"{lit[0]}");
        Assert.Equal([ink, tileAlone], lit[1..3]);
        Assert.Equal([face, ink], lit[3..5]);
        Assert.True(lit[5].Red > tileAlone.Red, $"{lit[5]}");

        SKColor Colour(int x, int y)
        {
            using var image = Stage.Render();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.GetPixel(x, y);
        }
    }

    [Fact]
    public void A_toggle_group_tells_the_old_choice_first_and_keeps_one_on()
    {
        var group = new ToggleGroup();
        Toggle Make(string name) => new Toggle { Group = group, Grow = 1 }.With(toggle => toggle.Changed += on => Seen.Add($"{name} {on}"));
        var (a, b) = (Make("a"), Make("b"));
        Stage.Add(new Node(a, b) { Flow = Flow.Row });

        // Makes the first choice without an event, so that the list begins with the change caused
        // by the tap.
        a.SetSilently(true);
        Stage.Tap(b);
        // Tapping the chosen one again changes nothing, as the group must keep one on until
        // AllowNone is set.
        Stage.Tap(b);
        AssertSeen("a False", "b True");

        group.AllowNone = true;
        Stage.Tap(b);
        AssertSeen("b False");
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_within_its_range()
    {
        var slider = Stage.Add(new Slider(new Bar { Height = 10 }, new Node().Sized(80)) { Max = 10, WholeNumbers = true });
        slider.Changed += value => Seen.Add($"{value}");

        // 345 is nearly a third of the stage's width of 1080, so the value is a little over 3 and
        // is rounded to 3.
        Stage.TapAt(new Vector2(345, 100));
        AssertSeen("3");
        // Ends far beyond the right edge, where the value must stay at its maximum.
        Stage.Drag(new Vector2(345, 100), new Vector2(2000, 0));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_text_field_edits_selects_pastes_and_keeps_to_its_limits()
    {
        var field = Stage.Add(new TextField { MaxLength = 8, Accepts = character => character != '!' }.At(Anchor.TopEdge).Tall(120));
        field.EditEnded += Seen.Add;
        Stage.Tap(field);

        Stage.Type("No!va😀");
        // The "!" was refused, and Backspace takes the emoji whole although it is two chars long,
        // leaving "Nova". The two selected letters are then cut.
        Stage.Press(Key.Backspace);
        Stage.Press(Key.Left, KeyModifiers.Shift);
        Stage.Press(Key.Left, KeyModifiers.Shift);
        Stage.Press(Key.X, KeyModifiers.Control);
        Assert.Equal(("No", "va"), (field.Text, Input.Clipboard.Text));

        Stage.Press(Key.Home);
        // The line break is dropped, and "No" leaves room for 6 of the 8 characters: "ab cde" goes
        // in front of it and "fgh" is lost.
        Input.Clipboard.Text = "a\nb cdefgh";
        Stage.Press(Key.V, KeyModifiers.Control);
        Stage.Press(Key.Enter);
        AssertSeen("ab cdeNo");
    }

    [Fact]
    public void Composed_text_counts_once_committed_and_Escape_only_leaves_the_field()
    {
        var field = Stage.Add(new TextField());
        field.Focus();
        // Text still being composed stays out of Text until it is typed for good.
        Stage.Stage.Input.SendComposition("よる");
        Stage.Step();
        Assert.Equal("", field.Text);
        Stage.Type("夜");

        // Waits for either edge of the key, so the field has to hide both the press and the
        // release of the first Escape. The second one, with the field no longer focused, gets
        // through.
        Stage.Root.After(Wait.Until(() => Input.WentDown(Key.Escape) || Input.WentUp(Key.Escape)), () => Seen.Add("back"));
        Stage.Press(Key.Escape);
        Assert.Equal(("夜", false), (field.Text, field.IsFocused));
        AssertSeen();
        Stage.Press(Key.Escape);
        AssertSeen("back");
    }
}
