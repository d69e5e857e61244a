namespace Pexmoor.Engine;

/// <summary>How heavy letters are.</summary>
public enum Weight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
    Black = 900,
}

/// <summary>How text looks.</summary>
/// <param name="Size">In canvas units.</param>
/// <param name="Color">Of text that sets none of its own.</param>
/// <param name="Weight">How heavy it is.</param>
/// <param name="Italic">Whether it leans.</param>
/// <param name="LetterSpacing">Extra room after each letter, as a share of the size.</param>
public readonly record struct TextStyle(float Size, SKColor Color, Weight Weight = Weight.Regular, bool Italic = false, float LetterSpacing = 0)
{
    /// <summary>The family that is used when the system has it.</summary>
    public const string Family = "Roboto";

    /// <summary>The width of the text's widest line.</summary>
    public float Measure(string text) => new ShapedText(text, this, rich: false).Width * Size;
}
