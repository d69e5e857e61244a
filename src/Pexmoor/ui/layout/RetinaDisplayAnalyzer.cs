namespace Pexmoor;

/// <summary>How many pixels of a web page make one point.</summary>
public static class RetinaDisplayAnalyzer
{
    public const int scaleFactor = 1;
}
