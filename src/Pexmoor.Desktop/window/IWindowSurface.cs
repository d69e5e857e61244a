namespace Pexmoor.Desktop;

/// <summary>What a window's pictures are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas of the next picture, or null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    void Present();
}
