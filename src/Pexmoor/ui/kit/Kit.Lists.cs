namespace Pexmoor;

// Lists reach over the gutters and pad them back, so that outlines are not clipped and the thumb runs along the edge.
public static partial class Kit
{
    /// <summary>A column that scrolls, taking the room that is left in a screen or popup.</summary>
    public static ScrollArea Scroll(params ReadOnlySpan<Node> children) => OverGutters(new ScrollArea(Axis.Vertical, Column(children)));

    /// <summary>A long list or grid, taking the room that is left in a screen or popup.</summary>
    public static VirtualGrid List(IGridSource? source = null) => OverGutters(new VirtualGrid { Source = source, Gap = Theme.Gap });

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollArea Strip(params ReadOnlySpan<Node> children) => new ScrollArea(Axis.Horizontal, Row(children))
        .Spaced(Insets.Of(-Theme.Gutter, 0)).Padded(Insets.Of(Theme.Gutter, 0));

    /// <summary>Dots that follow a pager.</summary>
    public static PageDots Dots(Pager pager) =>
        new PageDots { Count = pager.Pages.Count }.With(dots => pager.PageChanged += page => dots.Current = page);

    private static T OverGutters<T>(T list) where T : ScrollArea => list
        .Growing().Spaced(Insets.Of(-Theme.Gutter, 0)).Padded(Insets.Of(Theme.Gutter, Theme.SmallGap))
        .With(static it => it.ShowsThumb = true);
}
