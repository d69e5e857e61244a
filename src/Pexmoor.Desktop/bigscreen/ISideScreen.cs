namespace Pexmoor.Desktop;

/// <summary>A screen that the window shows at the phone's left.</summary>
internal interface ISideScreen
{
    /// <summary>Catches up with what it shows, and answers whether its picture has changed.</summary>
    bool Update();

    void Draw(SKCanvas canvas, SKRect area);
}
