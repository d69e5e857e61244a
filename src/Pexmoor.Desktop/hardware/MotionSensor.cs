using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>The accelerometer of a game controller or, when none has one, of the machine itself.</summary>
public sealed unsafe class MotionSensor : IDisposable
{
    private const SDL_InitFlags Subsystems = SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_SENSOR;
    private const SDL_SensorType Accelerometer = SDL_SensorType.SDL_SENSOR_ACCEL;

    private SDL_Gamepad* _controller;
    private SDL_Sensor* _builtIn;

    public MotionSensor()
    {
        // A dancer looks at the big screen, which may be another window.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        if (!SDL_InitSubSystem(Subsystems))
            Log.Warning($"MotionSensor: controllers are not available ({SDL_GetError()})");
        Rescan();
    }

    /// <summary>The newest reading in m/s², x to the right and y up; null without a sensor.</summary>
    public Vector3? Read()
    {
        Vector3 reading;
        var found = _controller is not null
            ? (bool)SDL_GetGamepadSensorData(_controller, Accelerometer, &reading.X, 3)
            : _builtIn is not null && SDL_GetSensorData(_builtIn, &reading.X, 3);
        return found ? *&reading : null;
    }

    /// <summary>Chooses the sensor again, after a controller came or went.</summary>
    public void Rescan()
    {
        if (_controller is not null && SDL_GamepadConnected(_controller))
            return;

        Close();
        _controller = OpenController();
        _builtIn = _controller is null ? OpenBuiltIn() : null;
    }

    public void Dispose()
    {
        Close();
        SDL_QuitSubSystem(Subsystems);
    }

    private static SDL_Gamepad* OpenController()
    {
        using var ids = SDL_GetGamepads();
        for (var i = 0; i < ids?.Count; i++)
        {
            var controller = SDL_OpenGamepad(ids[i]);
            if (SDL_GamepadHasSensor(controller, Accelerometer) && SDL_SetGamepadSensorEnabled(controller, Accelerometer, true))
                return controller;
            SDL_CloseGamepad(controller);
        }

        return null;
    }

    private static SDL_Sensor* OpenBuiltIn()
    {
        using var ids = SDL_GetSensors();
        for (var i = 0; i < ids?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(ids[i]) == Accelerometer)
                return SDL_OpenSensor(ids[i]);
        }

        return null;
    }

    private void Close()
    {
        SDL_CloseGamepad(_controller);
        SDL_CloseSensor(_builtIn);
        _controller = null;
        _builtIn = null;
    }
}
