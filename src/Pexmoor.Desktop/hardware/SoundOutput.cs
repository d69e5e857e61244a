using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pexmoor.Desktop;

/// <summary>The machine's sound device, which pulls from the mixer on a thread of its own.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int ValuesAtOnce = 1024 * Channels;

    private readonly GCHandle<Mixer> _mixer;
    private readonly SDL_AudioStream* _stream;

    private SoundOutput(GCHandle<Mixer> mixer, SDL_AudioStream* stream)
    {
        _mixer = mixer;
        _stream = stream;
    }

    /// <summary>Starts the sound; null on a machine without a device for it.</summary>
    public static SoundOutput? TryOpen(Mixer mixer)
    {
        // Without a sound card ALSA only fills standard error; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<Mixer>.ToIntPtr(handle))
            : null;
        if (stream is null)
        {
            Log.Warning($"SoundOutput: no sound device, staying silent ({SDL_GetError()})");
            handle.Dispose();
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(handle, stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var values = stackalloc float[ValuesAtOnce];
        try
        {
            for (var left = bytesWanted / (Channels * sizeof(float)) * Channels; left > 0; left -= ValuesAtOnce)
            {
                var count = Math.Min(left, ValuesAtOnce);
                GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(values, count));
                SDL_PutAudioStreamData(stream, (nint)values, count * sizeof(float));
            }
        }
        catch (Exception exception)
        {
            // Thrown into SDL's thread, it would end the process.
            Log.Exception(exception, nameof(SoundOutput));
        }
    }
}
