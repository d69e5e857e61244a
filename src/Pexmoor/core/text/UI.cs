namespace Pexmoor;

/// <summary>Helps to measure text as a label would show it.</summary>
public static class UI
{
    /// <summary>A copy of the label's font settings, to measure with.</summary>
    public static TextStyle cloneGUIStyleObject(Label label) => label.Style;
}
