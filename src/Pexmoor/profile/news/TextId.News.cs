namespace Pexmoor;

// The news.
public static partial class TextId
{
    public const int NewsTitle = 9590;
    public const int NoNews = 9591;
}
