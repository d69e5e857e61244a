namespace Pexmoor.Engine;

/// <summary>Lets a layout stay one nested expression: each call changes the node and hands it back.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        public T With(Action<T> change)
        {
            change(node);
            return node;
        }

        public T With(Component component) => node.With(it => it.Attach(component));

        public T Holding(params ReadOnlySpan<Node> children)
        {
            node.Add(children);
            return node;
        }

        public T Named(string name) => node.With(it => it.Name = name);

        public T Inactive() => node.With(static it => it.Active = false);

        public T Sized(float width, float height) => node.Wide(width).Tall(height);

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.With(it => it.Width = width);

        public T Tall(float height) => node.With(it => it.Height = height);

        /// <summary>Takes this share of the room left over in its row or column.</summary>
        public T Growing(float share = 1) => node.With(it => it.Grow = share);

        public T Padded(Insets padding) => node.With(it => it.Padding = padding);

        public T Spaced(Insets margin) => node.With(it => it.Margin = margin);

        public T Gapped(float gap) => node.With(it => it.Gap = gap);

        /// <summary>Aligns its children across its flow.</summary>
        public T Aligning(Align align) => node.With(it => it.Align = align);

        /// <summary>Places its children along its flow.</summary>
        public T Justifying(Justify justify) => node.With(it => it.Justify = justify);

        /// <summary>Aligns the node itself across its parent's flow.</summary>
        public T Aligned(Align align) => node.With(it => it.AlignSelf = align);

        /// <summary>Takes the node out of its parent's flow and pins it.</summary>
        public T At(Anchor anchor, Insets margin = default) => node.With(it => (it.Anchor, it.Margin) = (anchor, margin));

        public T Filled(Fill background, float? radius = null) =>
            node.With(it => (it.Background, it.Radius) = (background, radius ?? it.Radius));

        public T Outlined(SKColor color, float width) => node.With(it => it.Border = new Border(color, width));
    }
}
