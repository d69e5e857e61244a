/*
 * Builds the themed buttons, switches, tabs and fields that screens are put together from. The
 * factories keep no state; parts that change later, such as a tick or a knob, are held by the
 * closures set as Look or added to FocusChanged. MenuRow and SwitchRow get their card frame from
 * AsCardRow, and Switch and SwitchRow get their knob from WithSwitch. Click handlers go through
 * OnClicked, which hands the control back for chaining.
 */
namespace Pexmoor;

public static partial class Kit
{
    /// <summary>The one main action of a screen.</summary>
    public static TextButton PrimaryButton(int textId = LocalizedText.NoId, Action? onClick = null, IconShape? icon = null) =>
        new TextButton(ButtonLook.Primary, textId, icon).OnClicked(onClick);

    public static TextButton SecondaryButton(int textId = LocalizedText.NoId, Action? onClick = null, IconShape? icon = null) =>
        new TextButton(ButtonLook.Secondary, textId, icon).OnClicked(onClick);

    public static TextButton DangerButton(int textId = LocalizedText.NoId, Action? onClick = null, IconShape? icon = null) =>
        new TextButton(ButtonLook.Danger, textId, icon).OnClicked(onClick);

    /// <summary>
    /// Unlike the other text buttons, this one has its height set here, to the tap size.
    /// </summary>
    public static TextButton LinkButton(int textId = LocalizedText.NoId, Action? onClick = null, IconShape? icon = null) =>
        new TextButton(ButtonLook.Link, textId, icon).Tall(Theme.TapSize).OnClicked(onClick);

    public static IconButton IconButton(IconShape icon, Action? onClick = null) => new IconButton(icon).OnClicked(onClick);

    /// <summary>A whole row to tap: an icon, a label and an arrow.</summary>
    public static Button MenuRow(IconShape icon, Label label, Action? onClick = null) =>
        AsCardRow(new Button(Icon(icon, Theme.Accent), label.Fitting(2).Growing(), Icon(Icons.Next, Theme.Muted, 48))).OnClicked(onClick);

    /// <summary>
    /// Height and alignment are set here because a bare switch does not pass through AsCardRow,
    /// which gives them to SwitchRow.
    /// </summary>
    public static Toggle Switch() => WithSwitch(new Toggle { MinHeight = Theme.TapSize, Align = Align.Center, HoverLight = 0 });

    /// <summary>A whole row to tap: its content, and a switch at the right.</summary>
    public static Toggle SwitchRow(Node content) => WithSwitch(AsCardRow(new Toggle(content.Growing())));

    /// <summary>A box to tick, with its label at the right.</summary>
    public static Toggle Checkbox(Node label)
    {
        var tick = Icon(Icons.Check, Theme.Ink, 52);
        // The default fill is only a start: Look sets both fill and outline for either state.
        var box = Stack(tick).Sized(76).Aligning(Align.Center).Filled(default, 22);
        return new Toggle(box, label)
        {
            Flow = Flow.Row,
            Gap = Theme.Gap,
            Align = Align.Center,
            MinHeight = Theme.TapSize,
            HoverTarget = box,
            PressShrink = 0.01f,
            Look = isOn =>
            {
                tick.Active = isOn;
                box.Filled(isOn ? Theme.Accent : Theme.Raised).Outlined(isOn ? Theme.Accent : Theme.Muted, 5);
            },
        };
    }

    /// <summary>One choice of <see cref="Tabs"/>.</summary>
    public static Toggle Tab(int textId)
    {
        var label = Strong(textId).Centered().Fitting();
        // Look is set through With because it has to name the toggle itself, which an object
        // initializer cannot do.
        return new Toggle(label)
        {
            Grow = 1,
            Height = Theme.TapSize,
            Padding = Insets.Of(Theme.SmallGap, 0),
            Radius = Node.Round,
        }.With(tab => tab.Look = isOn => (tab.Background, label.Color) = isOn ? (Theme.Text, Theme.Ink) : (default, Theme.Muted));
    }

    /// <summary>Choices side by side, of which one is on.</summary>
    public static Node Tabs(params Toggle[] tabs)
    {
        // The tabs must share this one group for turning one on to turn the others off.
        var group = new ToggleGroup();
        Array.ForEach(tabs, tab => tab.Group = group);
        return Row(tabs).Gapped(0).Padded(8).Filled(Theme.Surface, Node.Round);
    }

    public static Bar Bar(Fill foreground, float height = 28) =>
        new() { Foreground = foreground, Background = Theme.Track, Height = height, Radius = Node.Round };

    public static Slider Slider() =>
        new(Bar(Theme.Accent, 24), new Node().Sized(88).Filled(Theme.Text, Node.Round)) { Height = Theme.TapSize };

    /// <summary>A field that is outlined while it has the focus.</summary>
    public static TextField TextField(int placeholderId = LocalizedText.NoId, IconShape? icon = null)
    {
        // With an icon, the text starts 24 past the icon's right edge: the gutter, then the icon's
        // size, then the gap. The icon added below is anchored at that same gutter, so the two
        // must change together.
        var field = new TextField
        {
            Placeholder = Body(placeholderId).Colored(Theme.Muted).Lines(1),
            Style = Theme.Body,
            CaretColor = Theme.Accent,
            Height = Theme.ButtonHeight,
            Padding = new Insets(icon is null ? Theme.Gutter : Theme.Gutter + Theme.IconSize + 24, 0, Theme.Gutter, 0),
            Background = Theme.Raised,
            Radius = Node.Round,
        };
        if (icon is not null)
            field.Add(Icon(icon, Theme.Muted).At(Anchor.Left, new Insets(Left: Theme.Gutter)));
        // Losing the focus puts back the default border, so a border set by a caller would not
        // last.
        field.FocusChanged += focused => field.Border = focused ? new Border(Theme.Accent, 5) : default;
        return field;
    }

    public static StarRow StarRow(float starSize = Theme.Star.Small) => new(starSize);

    public static Spinner Spinner(float size = 120) => new() { Width = size, Height = size };

    /// <summary>
    /// A null handler is allowed, since adding null to an event adds nothing. The generic return
    /// type keeps the caller's own type, such as TextButton.
    /// </summary>
    public static T OnClicked<T>(this T button, Action? onClick) where T : Button => button.With(it => it.Clicked += onClick);

    private static T AsCardRow<T>(T row) where T : Control
    {
        (row.Flow, row.MinHeight, row.PressShrink, row.HoverLight) = (Flow.Row, Theme.ButtonHeight, 0.015f, 0.06f);
        return row.Gapped(Theme.Gap).Aligning(Align.Center).Padded(Insets.Of(Theme.Gutter, Theme.Gap)).Filled(Theme.Surface, Theme.CardRadius);
    }

    private static Toggle WithSwitch(Toggle toggle)
    {
        // The travel follows from the sizes below: 140 wide, less the knob's 66 and a margin of 9
        // on each side, leaves 56. Off, the knob covers 9 to 75, and on, 65 to 131. Change one of
        // these numbers and the others must follow.
        const float Travel = 56;
        var knob = new Node().Sized(66).Filled(default, Node.Round).At(Anchor.Left, 9);
        var track = Stack(knob).Sized(140, 84).Filled(default, Node.Round);
        // Added after any content, so in a SwitchRow, whose content grows, the track ends up at
        // the right.
        toggle.Add(track);
        toggle.Look = isOn =>
        {
            (track.Background, knob.Background) = isOn ? (Theme.Accent, Theme.Ink) : (Theme.Track, Theme.Muted);
            var place = new Vector2(isOn ? Travel : 0, 0);
            // A quick second tap can come while the knob is still moving, so the running move is
            // stopped before a new place is given.
            Tweens.Cancel(knob);
            // Only a live knob glides; otherwise it is put in place at once, so a switch set up
            // beforehand does not start with a movement.
            if (knob.IsLive)
                Tweens.Move(knob, place, 0.14f);
            else
                knob.Offset = place;
        };
        return toggle;
    }
}
