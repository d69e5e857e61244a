namespace Pexmoor;

/// <summary>Sits on an audio listener and passes what it hears on to the cast extension.</summary>
public sealed class CastRemoteAudioInterceptor : Component
{
    private ChromecastLuncherExtensionManager? _extensionManager;

    public void SetCastRemoteExtensionManager(ChromecastLuncherExtensionManager manager) => _extensionManager = manager;

    /// <summary>Called on the audio thread.</summary>
    public void OnAudioFilterRead(float[] samples, int channels)
    {
        if (Enabled)
            _extensionManager?.OnAudioFilterRead(samples, channels);
    }
}
