namespace Pexmoor;

// The news.
public static partial class TextId
{
    public const int NewsTitle = 9160;
    public const int NoNews = 9161;
}
