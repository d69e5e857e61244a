namespace Pexmoor;

/// <summary>The pieces that layouts are made of, already in the theme's look.</summary>
public static partial class Kit
{
    private const float PopupMargin = 80;
    private const float PopupPadding = 56;

    /// <summary>Children side by side, centred on one line.</summary>
    public static Node Row(params ReadOnlySpan<Node> children) => new(children) { Flow = Flow.Row, Gap = Theme.Gap, Align = Align.Center };

    /// <summary>Children one below the other, each as wide as the column.</summary>
    public static Node Column(params ReadOnlySpan<Node> children) => new(children) { Flow = Flow.Column, Gap = Theme.Gap };

    /// <summary>Lines that belong together, such as a title and its caption.</summary>
    public static Node Lines(params ReadOnlySpan<Node> children) => new(children) { Flow = Flow.Column, Gap = 4 };

    /// <summary>Children on top of each other, each filling the stack unless it is anchored.</summary>
    public static Node Stack(params ReadOnlySpan<Node> children) => new(children);

    public static Node Grid(int columns, params ReadOnlySpan<Node> children) =>
        new(children) { Flow = Flow.Grid, Columns = columns, Gap = Theme.Gap };

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Node Spacer(float share = 1) => new() { Grow = share };

    public static Node Divider() => new() { Height = 3, Background = Theme.Raised };

    /// <summary>The background of the whole app.</summary>
    public static Node Night()
    {
        var glow = new Node { Background = Theme.Night, Anchor = new Anchor(0, 0, 1, 0.45f) };
        return new Node(glow) { Background = Theme.Night.EndColor, Anchor = Anchor.Fill };
    }

    /// <summary>A screen's column, between the gutters. It has no background of its own, and stops the pointer.</summary>
    public static Node Screen(params ReadOnlySpan<Node> children) => Column(children)
        .Padded(new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.BottomMargin))
        .With(static screen => screen.BlocksPointer = true);

    /// <summary>A screen that leaves room for the header and the footer.</summary>
    public static Node TabScreen(params ReadOnlySpan<Node> children) =>
        Screen(children).Padded(new Insets(Theme.Gutter, Theme.HeaderHeight, Theme.Gutter, Theme.FooterHeight));

    /// <summary>A popup that covers the whole screen, on the app's background.</summary>
    public static Node Page(params ReadOnlySpan<Node> children) => Screen([Night(), .. children]);

    /// <summary>The card of a popup, in the middle of the screen and as tall as its content.</summary>
    public static Node Popup(params ReadOnlySpan<Node> children) => Card(children)
        .Padded(PopupPadding)
        .At(Anchor.MiddleBand, Insets.Of(PopupMargin, Theme.HeaderHeight))
        .With(static popup => popup.BlocksPointer = true);

    /// <summary>A card that rises from the bottom edge.</summary>
    public static Node Sheet(params ReadOnlySpan<Node> children) => Popup(children)
        .Padded(new Insets(PopupPadding, PopupPadding, PopupPadding, Theme.BottomMargin + Theme.CardRadius))
        .At(Anchor.BottomEdge, new Insets(Top: Theme.HeaderHeight, Bottom: -Theme.CardRadius));

    public static Node Card(params ReadOnlySpan<Node> children) =>
        Column(children).Filled(Theme.Surface, Theme.CardRadius).Padded(Theme.Gutter);

    /// <summary>A title between two round buttons. With none of its own it keeps clear of those of the shared header.</summary>
    public static Node Header(Node? left, Label? title = null, Node? right = null)
    {
        var header = new Node { Height = Theme.HeaderHeight };
        var buttons = left is null && right is null ? 2 : 1;
        if (title is not null)
            header.Add(title.Centered().Fitting().Spaced(Insets.Of(buttons * (Theme.TapSize + Theme.SmallGap), 0)));
        if (left is not null)
            header.Add(left.At(Anchor.Left));
        if (right is not null)
            header.Add(right.At(Anchor.Right));
        return header;
    }

    /// <summary>A picture with round corners and a placeholder; square unless another aspect is given.</summary>
    public static Picture Picture(float? aspect = 1) => new() { Aspect = aspect, Radius = Theme.PictureRadius, Placeholder = Theme.Placeholder };

    public static Picture Avatar(float size) => Picture().Sized(size).With(static avatar => avatar.Radius = Node.Round);

    /// <summary>Art that is drawn by code, with round corners.</summary>
    public static Drawing Art(Action<SKCanvas, SKRect> art, float? aspect = null) => new(art) { Aspect = aspect, Radius = Theme.PictureRadius };

    public static Icon Icon(IconShape shape, SKColor? color = null, float size = Theme.IconSize) => new(shape, size, color ?? Theme.Text);

    /// <summary>A large icon on a tinted disc, to head a popup or an empty list.</summary>
    public static Node Emblem(IconShape shape, SKColor color, float size = 200) => Stack(Icon(shape, color, size / 2))
        .Sized(size).Aligning(Align.Center).Aligned(Align.Center).Filled(color.Faded(0.16f), Node.Round);
}
