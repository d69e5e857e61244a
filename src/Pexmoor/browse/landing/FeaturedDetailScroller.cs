namespace Pexmoor;

/// <summary>Holds the row whose padding and gap give the landing carousel its width.</summary>
public sealed class FeaturedDetailScroller
{
    public Node scrollerContainer { get; } = Kit.Row().Padded(Insets.Of(Theme.Gutter, 0));
}
