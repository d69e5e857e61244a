namespace Pexmoor;

public static partial class BasicFunc
{
    /// <summary>A click's listener that is told which button it was.</summary>
    public delegate void ButtonClickFunc(Button button);

    /// <summary>Moves the child under the parent. It keeps its own offset, scale and rotation, not its place on screen.</summary>
    public static void SetParent(Node child, Node parent) => parent.Add(child);

    /// <summary>The node's opacity; for a picture that is not faded as a whole, the alpha of its tint.</summary>
    public static float GetAlpha(Node node) => node is Picture { Opacity: 1 } picture ? picture.Tint.Alpha / 255f : node.Opacity;

    public static void AddButtonEvent(Button button, ButtonClickFunc callback) => button.Clicked += () => callback(button);
}
