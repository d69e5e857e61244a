/*
 * Opens a native window on a virtual display, fills its stage with a button, a text field and a
 * long scroll area, and checks what real input does to them. Most input goes through DrivenWindow,
 * while some events, the controller and the sound driver are set up through SDL directly. The
 * window advances only when a test runs its frames, so Until keeps running them while it waits for
 * a condition. xUnit builds the class anew for each test, so the scene starts fresh every time.
 */
using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop.Tests;

/// <summary>A small scene in the real window, driven by a real pointer and keyboard.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly Button _button = new() { Height = 400, Background = SKColors.Red, HoverLight = 0 };
    private readonly TextField _field = new() { Height = 200 };
    private readonly ScrollArea _scroll = new(Axis.Vertical, new Node { Height = 9000 }) { Grow = 1 };
    private readonly KeyListener _heard = new();
    private readonly NativeWindow _native;
    private readonly Stage _stage;
    private readonly StageWindow _window;
    private readonly DrivenWindow _driver;

    public WindowTests()
    {
        // SDL reads these variables when it starts its video, so they must be set before the
        // window opens.
        Posix.SetVariable("DISPLAY", _display.Name);
        Posix.SetVariable("SDL_VIDEO_DRIVER", "x11");
        _native = NativeWindow.Open(nameof(WindowTests), WindowLayout.WantedSize(landscape: false, withBigScreen: false));
        _stage = new Stage(TimeProvider.System);
        _stage.Root.Add(new Node(_button, _field, _scroll) { Flow = Flow.Column }.With(_heard));
        _window = new StageWindow(_native, _stage);
        _driver = _display.FindWindow(nameof(WindowTests))!;
        _driver.Focus();
        // Once the red shows, the scene has been laid out and drawn, so the positions that PixelOf
        // gives are valid.
        Until(() => _driver.ColourAt(PixelOf(_button)) == SKColors.Red);
    }

    /// <summary>
    /// Takes things down in the reverse of the order they were made; the display goes last because
    /// the window lives on it.
    /// </summary>
    public void Dispose()
    {
        _window.Dispose();
        _stage.Dispose();
        _native.Dispose();
        _display.Dispose();
    }

    [Fact]
    public void Clicks_drags_and_the_wheel_land_where_they_point_also_after_a_resize()
    {
        var clicks = 0;
        _button.Clicked += () => clicks++;
        _driver.Click(PixelOf(_button));
        Until(() => clicks == 1);

        _driver.Resize(1200, 468);
        // The canvas keeps its 1080 to 2340 shape: at a height of 468 it is 216 wide, and centring
        // leaves (1200 - 216) / 2 = 492 on the left.
        Until(() => _window.Layout.Canvas == SKRect.Create(492, 0, 216, 468));
        Until(() => _driver.ColourAt(new SKPoint(600, 40)) == SKColors.Red);
        Until(() => _driver.ColourAt(new SKPoint(480, 40)) != SKColors.Red);
        // The point at 480 lies 12 pixels left of the canvas, so only the click at 600 counts and
        // the total becomes 2.
        _driver.Click(new SKPoint(480, 40));
        _driver.Click(new SKPoint(600, 40));

        _driver.Press(PixelOf(_scroll));
        _driver.MoveTo(PixelOf(_scroll) - new SKPoint(0, 100));
        // At this size one pixel is 2340 / 468 = 5 canvas units, so dragging 100 pixels up is
        // worth about 500.
        Until(() => _scroll.Position > 400);
        _driver.Release();
        // The release must have been handled before the count is read, or a click wrongly raised
        // by the drag could be missed.
        Until(() => !Input.IsTouching);
        Assert.Equal(2, clicks);

        _scroll.Position = 0;
        _driver.Wheel(PixelOf(_scroll), notches: 2);
        Until(() => Math.Abs(_scroll.Position - 2 * InputRouter.WheelStep) < 1);
    }

    [Fact]
    public void Keys_reach_the_app_and_text_reaches_a_field_also_through_the_clipboard()
    {
        _driver.Keys("4", "KP_2", "Escape");
        Until(() => _heard.Text == "42<Back>");

        _driver.Click(PixelOf(_field));
        Until(() => _field.IsFocused);
        _driver.Type("Robin!");
        // BackSpace removes the exclamation mark, and End drops the selection so that the paste
        // adds a second Robin instead of replacing the first.
        _driver.Keys("BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v");
        Until(() => _field.Text == "RobinRobin");
        Assert.Equal("Robin", SDL_GetClipboardText());
    }

    [Fact]
    public unsafe void A_still_scene_is_not_redrawn_minimising_pauses_and_closing_ends()
    {
        var lastDrawn = (Count: 0, Frame: 0);
        // Notes the frame at which the count of pictures last changed, and holds once more than 20
        // frames have passed without a new one.
        Until(() =>
        {
            if (_window.PicturesDrawn != lastDrawn.Count)
                lastDrawn = (_window.PicturesDrawn, Clock.Frame);
            return Clock.Frame - lastDrawn.Frame > 20;
        });

        _driver.Minimise();
        Until(() => _stage.IsPaused);
        // The colour changes while the stage is paused, so blue after the restore shows that the
        // window catches up.
        _button.Background = SKColors.Blue;
        _driver.Restore();
        Until(() => !_stage.IsPaused && _driver.ColourAt(PixelOf(_button)) == SKColors.Blue);

        var close = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED };
        SDL_PushEvent(&close);
        Until(() => _window.IsClosing);
    }

    [Fact]
    public unsafe void A_controllers_sensor_is_the_accelerometer_while_it_is_attached_and_else_the_pointer()
    {
        using var motion = new MotionInput(MotionInput.Auto);
        motion.ListenTo(_window);

        var sensor = new SDL_VirtualJoystickSensorDesc { type = SDL_SensorType.SDL_SENSOR_ACCEL, rate = 100 };
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 2,
            nbuttons = 4,
            nsensors = 1,
            sensors = &sensor,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        var joystick = (nint)SDL_OpenJoystick(id);
        // A fresh sample is sent in every round. SDL takes metres per second squared and the
        // accelerometer answers in multiples of gravity, so 2 g goes in as 2 times
        // SDL_STANDARD_GRAVITY and comes out as 2.
        Until(() =>
        {
            var pull = new Vector3(2, 0, -1) * SDL_STANDARD_GRAVITY;
            SDL_SendJoystickVirtualSensorData((SDL_Joystick*)joystick, SDL_SensorType.SDL_SENSOR_ACCEL, 0, &pull.X, 3);
            return Vector3.Distance(motion.Accelerometer.Acceleration, new Vector3(2, 0, -1)) < 0.001f;
        });

        SDL_DetachVirtualJoystick(id);
        Until(() => motion.Accelerometer.Acceleration == Device.Gravity.AtRest);

        var side = 1;
        // The pointer jumps between 150 pixels left and right of the centre. The reading is taken
        // before each move, so it judges the moves already made.
        Until(() =>
        {
            var isShaken = Math.Abs(motion.Accelerometer.Acceleration.X) > 0.5f;
            _driver.MoveTo(PixelOf(_scroll) + new SKPoint(150 * (side = -side), 0));
            return isShaken;
        });
    }

    [Fact]
    public void The_sound_device_pulls_from_the_mixer()
    {
        // The dummy driver needs no sound hardware; the hint must be set before the output opens.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        var heard = 0f;
        // The mixer may be pulled from a thread other than the test's, hence the volatile write
        // and read.
        _stage.Mixer.Mixed += stereo => Volatile.Write(ref heard, stereo[0]);
        _stage.Mixer.Play([0.25f], loop: true);

        using var output = SoundOutput.TryOpen(_stage.Mixer);
        Assert.NotNull(output);
        Until(() => Volatile.Read(ref heard) == 0.25f);
    }

    [Fact]
    public unsafe void A_picture_dropped_on_the_window_is_what_the_camera_sees()
    {
        using var folder = new TempFolder();
        using var camera = new WindowCamera(bigScreen: null);
        var file = Path.Join(folder.Path, "code.png");
        File.WriteAllBytes(file, Art.Artwork.Png(12, 34, (canvas, _) => canvas.Clear(SKColors.Transparent)));
        _window.FileDropped += camera.HoldUp;
        camera.Start();

        // SDL copies the event but not the path it points to, so the frame that handles the drop
        // must run while the bytes are still pinned.
        fixed (byte* path = System.Text.Encoding.UTF8.GetBytes(file + '\0'))
        {
            var drop = new SDL_Event { drop = { type = SDL_EventType.SDL_EVENT_DROP_FILE, data = path } };
            SDL_PushEvent(&drop);
            RunFrame();
        }

        // The file is wholly transparent, so a white pixel shows that the camera lays pictures on
        // white.
        Until(() => camera.TakePicture() is { Width: 12, Height: 34 } seen
            && seen.PeekPixels().GetPixelColor(0, 0) == SKColors.White);
    }

    private SKPoint PixelOf(Node node) => _window.Layout.ToWindow(TestStage.CentreOf(node));

    /// <summary>
    /// The caller's expression is passed on as text, so that a timeout names the condition that
    /// failed and not this parameter.
    /// </summary>
    private void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Eventually.Holds(condition, RunFrame, what);

    private void RunFrame()
    {
        _window.WaitForNextFrame();
        _window.RunFrame();
    }

    private sealed class KeyListener : Component
    {
        public string Text { get; private set; } = "";

        protected override void OnFrame() => Text += Input.Typed + (Input.WentUp(Key.Escape) ? "<Back>" : "");
    }
}
