/*
 * Three seconds after its start, tells the launcher extension to update its devices, once. A
 * duplicate destroys its own node.
 */
namespace Pexmoor;

/// <summary>Plays the end of a device scan for the extension that has no bridge.</summary>
public sealed class CastRemoteSessionSimulator : Component
{
    private const float ScanSeconds = 3;

    /// <summary>
    /// Read when the wait ends, not at the start; null or another kind of extension means that
    /// nothing happens.
    /// </summary>
    public IChromecastLauncherExtension? LauncherExtension { get; set; }

    protected override void OnCreate()
    {
        if (Instances.Claim(this))
        {
            Stage.Current.KeepAcrossScenes(Node);
            return;
        }

        Log.Warning("CastRemoteDisplaySimulator: Duplicate simulator found - destroying.");
        Node.Destroy();
    }

    protected override void OnStart() =>
        After(ScanSeconds, () => (LauncherExtension as ChromecastLauncherEngineExtension)?.UpdateDevices());

    protected override void OnDestroy() => Instances.Release(this);
}
