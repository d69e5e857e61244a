namespace Pexmoor;

/// <summary>On a row of two or more children: an enlarged child keeps its width and the others share the rest.</summary>
/// <param name="animationName">The clip in which a child counts as enlarged even at its normal scale.</param>
public sealed class ResizeHorizontalLayout(string animationName) : Component
{
    private float totalSizeElement;

    protected override void OnFixedStep()
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            var isScaled = Vector3.DistanceSquared(child.AxisScale * child.Scale, Vector3.One) >= 1e-10f;
            if (isScaled || child.Get<Animator>()?.Current()?.Name == animationName)
                totalSizeElement = Node.Size.X - child.Size.X * child.Scale * child.AxisScale.X;
            if (!isScaled)
                child.Width = totalSizeElement / Math.Max(1, Node.Children.Count - 1);
        }
    }
}
