namespace Pexmoor;

/// <summary>Lets the scroll area it is attached to scroll only while the content overflows.</summary>
public sealed class ScrollEnoughtView : Component
{
    public bool CanScroll() => Node is ScrollArea { MaxPosition: > 0 };

    protected override void OnFrame()
    {
        if (Node is ScrollArea area)
            area.ScrollEnabled = CanScroll();
        else
            Log.Error($"ScrollEnoughtView : {Node.Name} needs to have a content and a viewport on it's scrollrect!");
    }
}
