using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

internal sealed unsafe partial class StageWindow
{
    /// <summary>The pointer has moved: where to, in heights of the window, and how long ago.</summary>
    public event Action<Vector2, TimeSpan>? PointerMoved;

    /// <summary>The pointer has left the window, or the finger the glass.</summary>
    public event Action? PointerLeft;

    /// <summary>A file was dropped on the window; the argument is its path.</summary>
    public event Action<string>? FileDropped;

    /// <summary>A game controller came or went.</summary>
    public event Action? ControllersChanged;

    /// <summary>All events have been handed in, and the stage is about to step.</summary>
    public event Action? Polled;

    private InputRouter Input => _stage.Input;

    private void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        Polled?.Invoke();
    }

    // SDL reports the first finger on a touch screen as the mouse too, so the mouse's events serve for both.
    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                OnMove(happened.motion);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                var wheel = happened.wheel;
                Input.SendWheel(OnCanvas(wheel.mouse_x, wheel.mouse_y), new Vector2(-wheel.x, wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                OnLeave();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                _keyboard.OnKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.SendText(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.SendComposition(happened.edit.GetText() ?? "");
                break;
            case SDL_EVENT_DROP_FILE when happened.drop.GetData() is { } path:
                FileDropped?.Invoke(path);
                break;
            case SDL_EVENT_GAMEPAD_ADDED or SDL_EVENT_GAMEPAD_REMOVED:
                ControllersChanged?.Invoke();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                _stage.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                _stage.SetPaused(false);
                _exposed = true;
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _exposed = true;
                UpdateLayout();
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosing = true;
                break;
        }
    }

    private void OnMove(in SDL_MouseMotionEvent motion)
    {
        Input.SendPointerMove(OnCanvas(motion.x, motion.y));
        var age = TimeSpan.FromMicroseconds(Math.Max(0, (long)(SDL_GetTicksNS() - motion.timestamp)) / 1000);
        PointerMoved?.Invoke(new Vector2(motion.x, motion.y) * _window.Density / _window.PixelSize.Height, age);
    }

    private void OnButton(in SDL_MouseButtonEvent button)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;

        var position = OnCanvas(button.x, button.y);
        if (!button.down)
            Input.SendPointerUp(position);
        else if (SKRect.Create(_stage.Size.X, _stage.Size.Y).Contains(position))
            Input.SendPointerDown(position);

        if (!button.down && button.which == SDL_TOUCH_MOUSEID)
            OnLeave();
    }

    private void OnLeave()
    {
        Input.SendPointerLeave();
        PointerLeft?.Invoke();
    }

    private Vector2 OnCanvas(float x, float y) => Layout.ToCanvas(new Vector2(x, y) * _window.Density);
}
