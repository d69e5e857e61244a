/*
 * Ties a Stage to a NativeWindow and runs it frame by frame. The caller alternates RunFrame and
 * WaitForNextFrame until IsClosing is true. Event handling and layout changes set _exposed, and
 * DrawChanges draws only if that flag, the stage or a visible big screen calls for it. The window
 * and the stage belong to the caller and outlive this object's Dispose.
 */
using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>A stage in a window: each frame it hands the events in, steps the stage and draws what has changed.</summary>
internal sealed unsafe partial class StageWindow : IDisposable
{
    private const int UsualFrameRate = 60;
    private const int PausedFrameRate = 10;

    private readonly NativeWindow _window;
    private readonly Stage _stage;
    private readonly ISideScreen? _bigScreen;
    private readonly Keyboard _keyboard;
    private readonly WindowPainter _painter;
    private readonly Action<SKCanvas> _paint;
    private readonly FramePacer _pacer = new();
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool _showsHand;
    /// <summary>
    /// Forces the next picture even if the stage itself has not changed; true from the start so
    /// that the first frame is drawn.
    /// </summary>
    private bool _exposed = true;

    public StageWindow(NativeWindow window, Stage stage, ISideScreen? bigScreen = null)
    {
        (_window, _stage, _bigScreen) = (window, stage, bigScreen);
        stage.Input.Clipboard = _keyboard = new Keyboard(window, stage.Input);
        _painter = new WindowPainter(stage, bigScreen);
        // Reads Layout when it runs, so this one delegate serves for all frames and still follows
        // a resize.
        _paint = canvas => _painter.Draw(canvas, Layout);
        UpdateLayout();
    }

    public WindowLayout Layout { get; private set; }

    /// <summary>The window was closed, or the app has asked to end.</summary>
    public bool IsClosing { get => field || _stage.QuitRequested; private set; }

    /// <summary>How many pictures have been drawn.</summary>
    public int PicturesDrawn { get; private set; }

    public void RunFrame()
    {
        // Events come first so that the step sees this frame's input. The layout is taken again
        // after the step, which may have changed the canvas size, and before the focus and the
        // drawing that rely on it. A paused stage still gets its events, or it would never learn
        // that the window was restored.
        PumpEvents();
        _stage.Step();
        UpdateLayout();
        _keyboard.FollowFocus(Layout);
        UpdateCursor();
        if (!_stage.IsPaused)
            DrawChanges();
    }

    public void DrawChanges()
    {
        // Update stands first in the condition so that the big screen advances even when the
        // layout has no room to show it.
        var bigScreenChanged = _bigScreen?.Update() == true && Layout.BigScreen is not null;
        if (!_exposed && !_stage.NeedsRedraw && !bigScreenChanged)
            return;

        _exposed = false;
        _window.Show(_paint);
        PicturesDrawn++;
    }

    public void WaitForNextFrame() => _pacer.WaitForNextFrame(
        _stage.IsPaused ? PausedFrameRate : _stage.TargetFrameRate > 0 ? _stage.TargetFrameRate : UsualFrameRate);

    public void Dispose()
    {
        _painter.Dispose();
        SDL_DestroyCursor(_hand);
    }

    private void UpdateLayout()
    {
        var layout = WindowLayout.Of(_window.PixelSize, _stage.Size, _bigScreen is not null && !_stage.IsLandscape);
        _exposed |= layout != Layout;
        Layout = layout;
    }

    private void UpdateCursor()
    {
        if (_showsHand == _stage.Input.IsOverControl)
            return;

        _showsHand = !_showsHand;
        SDL_SetCursor(_showsHand ? _hand : SDL_GetDefaultCursor());
    }
}
