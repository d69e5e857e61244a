namespace Pexmoor;

/// <summary>Ways for a node to come into view, each posed for a progress from 0 (unseen) to 1 (at rest).</summary>
public static class Poses
{
    public static void Rise(Node node, float progress) =>
        (node.Opacity, node.Offset) = (progress, new Vector2(0, 70 * (1 - Ease.OutCubic.At(progress))));

    public static void Pop(Node node, float progress) =>
        (node.Opacity, node.Scale) = (progress * 3, float.Lerp(0.4f, 1, Ease.OutBack.At(progress)));

    /// <summary>Swells and settles again; the node is in view throughout.</summary>
    public static void Throb(Node node, float progress, float by) =>
        node.Scale = 1 + by * float.SinPi(Ease.OutCubic.At(progress));

    /// <summary>Has the node come in this way each time it becomes active.</summary>
    public static T Entering<T>(this T node, Action<Node, float> pose, float seconds = 0.35f) where T : Node =>
        node.With(new Animator().StartingWith(new AnimationClip("Enter", seconds, progress => pose(node, progress))));
}
