using System.Text.Json.Serialization;

namespace Pexmoor.Device;

/// <summary>Stands in for the launcher, whose icon for the app is the window's here. The choice outlives the run.</summary>
public sealed class AppIconStandIn(IStorage storage) : IAppIconSwitcher
{
    private readonly StateFile<State> _state = new(storage, "Launcher");

    /// <summary>Raised with the new icon's name.</summary>
    public event Action<string>? Changed;

    /// <summary>The name of the chosen icon; null while the app has its default one.</summary>
    public string? IconName => _state.Value.icon;

    public void Switch(string previousIconName, string newIconName)
    {
        _state.Change(state => state.icon = newIconName);
        Changed?.Invoke(newIconName);
    }

    private sealed class State
    {
        // Written only with a chosen icon.
        [JsonRequired]
        public string? icon;
    }
}
