/*
 * Turns the flow settings of a node into sizes and boxes for its children, keeping no state of its
 * own. A node's PreferredWidth and HeightFor call the measuring methods, which ask the children
 * the same questions down the tree, and the node caches the answers. When a node is arranged, its
 * flow children are placed first and its anchored ones after. Both paths end in Place, which calls
 * the child's Arrange and so carries the layout one level deeper.
 */
namespace Pexmoor.Engine;

/// <summary>Measures and places the children of a node. Widths are settled first, then the heights that follow from them.</summary>
internal static class FlowLayout
{
    /// <summary>
    /// Padding is left out, since PreferredWidth adds it. Children asking for 30 and 50 with a gap
    /// of 10 make a row of 90, a column of 50 and a two-column grid of 110.
    /// </summary>
    public static float MeasureWidth(Node node)
    {
        float sum = 0, widest = 0;
        var count = 0;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { InFlow: true } child)
                continue;

            sum += OuterWidth(child);
            widest = Math.Max(widest, OuterWidth(child));
            count++;
        }

        return node.Flow switch
        {
            Flow.Row => sum + Gaps(node, count),
            Flow.Grid => widest * node.Columns + Gaps(node, node.Columns),
            _ => widest,
        };
    }

    /// <summary>
    /// The content height can be 0 because the flows read it only when placing.
    /// </summary>
    public static float MeasureHeight(Node node, float width) => Run(node, SKRect.Create(width, 0), place: false);

    public static void Arrange(Node node, SKRect content) => Run(node, content, place: true);

    /// <summary>
    /// The box must start at (0, 0), since slots are built from its size alone. Anchor (0, 0, 1, 0)
    /// in a 200 by 100 box gives the whole box as slot, null across and 0 down: full width, own
    /// height, at the top.
    /// </summary>
    public static void ArrangeAnchored(Node node, SKRect box)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { Active: true, Anchor: { IsPinned: true } anchor } child)
                continue;

            var stretchX = anchor.MinX != anchor.MaxX;
            var stretchY = anchor.MinY != anchor.MaxY;
            var slot = new SKRect(
                stretchX ? box.Width * anchor.MinX : 0,
                stretchY ? box.Height * anchor.MinY : 0,
                stretchX ? box.Width * anchor.MaxX : box.Width,
                stretchY ? box.Height * anchor.MaxY : box.Height);
            Place(child, slot, stretchX ? null : anchor.MinX, stretchY ? null : anchor.MinY);
        }
    }

    // One walk serves measuring and placing, so the two cannot disagree. It answers the height of the content.
    private static float Run(Node node, SKRect content, bool place) => node.Children.Count == 0 ? 0 : node.Flow switch
    {
        Flow.Row => Row(node, content, place),
        Flow.Column => Column(node, content, place),
        Flow.Grid => Grid(node, content, place),
        _ => Stack(node, content, place),
    };

    private static float Stack(Node node, SKRect content, bool place)
    {
        var tallest = 0f;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { InFlow: true } child)
                continue;

            var across = Across(node, child);
            // A stack has no main axis, so one alignment serves both directions.
            if (place)
                Place(child, content, across, across);
            else
                tallest = Math.Max(tallest, OuterHeight(child, content.Width, across));
        }

        return tallest;
    }

    private static float Column(Node node, SKRect content, bool place)
    {
        float taken = 0, shares = 0;
        var count = 0;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { InFlow: true } child)
                continue;

            // When placing, a growing child counts only its margin here, because its height is cut
            // from the spare room below. When measuring, it counts with the height it asks for.
            taken += place && child.Grow > 0 ? child.Margin.Vertical : OuterHeight(child, content.Width, Across(node, child));
            shares += child.Grow;
            count++;
        }

        taken += Gaps(node, count);
        if (!place)
            return taken;

        var spare = Math.Max(0, content.Height - taken);
        // Growing children use up the spare room, so Justify gets none of it to spread.
        var (y, gap) = Spread(node, shares > 0 ? 0 : spare, count);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { InFlow: true } child)
                continue;

            var across = Across(node, child);
            // With 80 to spare, Grow 1 and Grow 3 get 20 and 60. What a MaxHeight holds back is
            // not handed to the others.
            var height = child.Grow > 0
                ? child.LimitHeight(spare * child.Grow / shares) + child.Margin.Vertical
                : OuterHeight(child, content.Width, across);
            Place(child, SKRect.Create(content.Left, content.Top + y, content.Width, height), across, null);
            y += height + gap;
        }

        return taken;
    }

    private static float Row(Node node, SKRect content, bool place)
    {
        var count = 0;
        var shares = 0f;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { InFlow: true } child)
                (count, shares) = (count + 1, shares + child.Grow);
        }

        var room = content.Width - Gaps(node, count);
        var cap = WidthCap(node, room);
        var spare = Math.Max(0, room - TakenWidth(node, cap));
        var (x, gap) = Spread(node, shares > 0 ? 0 : spare, count);
        var tallest = 0f;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { InFlow: true } child)
                continue;

            // Margins of growing children were already taken off the spare room, so adding them
            // here does not overfill the row.
            var width = child.Grow > 0 ? child.LimitWidth(spare * child.Grow / shares) + child.Margin.Horizontal : CappedWidth(child, cap);
            // The slot already has the final width, hence null across; alignment acts only
            // downwards.
            if (place)
                Place(child, SKRect.Create(content.Left + x, content.Top, width, content.Height), null, Across(node, child));
            else
                tallest = Math.Max(tallest, OuterHeight(child, width, null));
            x += width + gap;
        }

        return tallest;
    }

    private static float Grid(Node node, SKRect content, bool place)
    {
        var width = Math.Max(0, content.Width - Gaps(node, node.Columns)) / node.Columns;
        var y = 0f;
        // Each pass handles one grid row, from first up to end. Children outside the flow are
        // stepped over without using a column.
        for (int first = 0, end; first < node.Children.Count; first = end)
        {
            var (column, height) = (0, 0f);
            for (end = first; end < node.Children.Count && column < node.Columns; end++)
            {
                if (node.Children[end] is { InFlow: true } child)
                    (column, height) = (column + 1, Math.Max(height, OuterHeight(child, width, Across(node, child))));
            }

            // Only children outside the flow were left, and going on would add a gap for an empty
            // row.
            if (column == 0)
                break;

            var x = content.Left;
            for (var i = first; place && i < end; i++)
            {
                if (node.Children[i] is not { InFlow: true } child)
                    continue;

                Place(child, SKRect.Create(x, content.Top + y, width, height), Across(node, child), Across(node, child));
                x += width + node.Gap;
            }

            y += height + node.Gap;
        }

        // Takes off the gap added after the last row; without any rows the result stays 0.
        return Math.Max(0, y - node.Gap);
    }

    // When a row is too full its widest children give way first, so a short label beside a long one stays whole.
    private static float WidthCap(Node row, float room)
    {
        const float RoundingSlack = 0.05f;
        // Infinity means no cap. The slack keeps rounding in the sums from shrinking a row that
        // just fits.
        if (TakenWidth(row, float.PositiveInfinity) <= room + RoundingSlack)
            return float.PositiveInfinity;

        // Halving works because the taken width never falls as the cap rises. With room for 100
        // and children of 20 and 150, it ends just under 80, leaving the short one whole. The
        // lower bound is returned so the row does not overflow; it stays 0 if no cap tried fits.
        float fits = 0, tooWide = Math.Max(0, room);
        while (tooWide - fits > 0.25f)
        {
            var middle = (fits + tooWide) / 2;
            if (TakenWidth(row, middle) <= room)
                fits = middle;
            else
                tooWide = middle;
        }

        return fits;
    }

    private static float TakenWidth(Node row, float cap)
    {
        var taken = 0f;
        for (var i = 0; i < row.Children.Count; i++)
        {
            if (row.Children[i] is { InFlow: true } child)
                taken += child.Grow > 0 ? child.Margin.Horizontal : CappedWidth(child, cap);
        }

        return taken;
    }

    /// <summary>
    /// A fixed Width ignores the cap, and MinWidth can push a child back above it.
    /// </summary>
    private static float CappedWidth(Node child, float cap) =>
        child.Width is null ? child.LimitWidth(Math.Min(child.PreferredWidth, cap)) + child.Margin.Horizontal : OuterWidth(child);

    /// <summary>
    /// For SpaceBetween, three children with gap 10 and 40 to spare stand 30 apart. A lone child
    /// falls through to the start, which avoids dividing by zero.
    /// </summary>
    private static (float Start, float Gap) Spread(Node node, float spare, int count) => node.Justify switch
    {
        Justify.Center => (spare / 2, node.Gap),
        Justify.End => (spare, node.Gap),
        Justify.SpaceBetween when count > 1 => (0, node.Gap + spare / (count - 1)),
        _ => (0, node.Gap),
    };

    /// <summary>Puts a child in a slot: at a fraction of it on each axis, or stretched where that is null.</summary>
    private static void Place(Node child, SKRect slot, float? atX, float? atY)
    {
        slot = child.Margin.Shrink(slot);
        var room = Math.Max(0, slot.Height);
        var width = WidthIn(child, slot.Width, atX);
        var height = child.LimitHeight(child.Height ?? (atY is null ? room : Math.Min(child.HeightFor(width), room)));
        if (child.Aspect is { } aspect)
        {
            // In a 200 by 100 slot, an aspect of 1 gives 100 by 100.
            width = Math.Min(width, height * aspect);
            height = width / aspect;
        }

        // A stretched child that a limit, fixed size or aspect keeps from filling the slot is
        // centred in it.
        var x = slot.Left + (slot.Width - width) * (atX ?? 0.5f);
        var y = slot.Top + (slot.Height - height) * (atY ?? 0.5f);
        child.Arrange(SKRect.Create(x, y, width, height));
    }

    private static float WidthIn(Node child, float room, float? at)
    {
        // An aspect without a fixed height starts from the full room, so the child becomes as
        // large as its shape allows.
        var stretches = at is null || child is { Aspect: not null, Height: null };
        return child.LimitWidth(child.Width ?? Math.Max(0, stretches ? room : Math.Min(child.PreferredWidth, room)));
    }

    private static float? Across(Node node, Node child) => (child.AlignSelf ?? node.Align) switch
    {
        Align.Start => 0,
        Align.Center => 0.5f,
        Align.End => 1,
        _ => null,
    };

    private static float OuterWidth(Node child) => child.PreferredWidth + child.Margin.Horizontal;

    /// <summary>
    /// Uses the same width rule as Place, so the height is measured for the width the child is
    /// given before any aspect fitting.
    /// </summary>
    private static float OuterHeight(Node child, float room, float? atX) =>
        child.HeightFor(WidthIn(child, room - child.Margin.Horizontal, atX)) + child.Margin.Vertical;

    private static float Gaps(Node node, int count) => node.Gap * Math.Max(0, count - 1);
}
