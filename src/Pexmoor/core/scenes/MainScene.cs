using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The phone's scene. Its nodes are created in this order, so each can use those before it.</summary>
internal static class MainScene
{
    public static IEnumerable<Node> Build() =>
    [
        .. Services(),
        .. UIScene.Create(ViewCatalogue.Create()),
        Scene.NodeOf(new ChromecastLauncher()),
        Scene.NodeOf(new CastDefaultUI()),
    ];

    /// <summary>Everything but the views. The root comes last, for its managers use the others as they are initialised.</summary>
    public static IEnumerable<Node> Services() =>
    [
        Scene.NodeOf(new AppCoreDatas { tooltipStyle = Theme.Body, toolTipBackgroundTint = Theme.Track }),
        Scene.NodeOf(new AudioManagerScript()).Holding([.. Enum.GetValues<SoundIDEnum>().Select(Sound)]),
        Scene.NodeOf(new MainNativeActivity()),
        Scene.NodeOf(new PrivacyCoreManager()),
        Scene.NodeOf(new LivePlaylistEventManager()),
        Scene.NodeOf(new AppCoreManager()),
    ];

    private static Node Sound(SoundIDEnum id) => new Node { Name = $"Sound {id}" }.With(new AudioClipScript
    {
        soundEnumID = id,
        audioClipList = [.. SoundBook.ClipsOf(id).Select(tones => new AudioClip(() => Synth.Render(tones, Mixer.SampleRate)))],
        playMode = AudioManagerScript.PlayMode.Shuffle,
        vibrate = id == SoundIDEnum.Vibrate,
        volumeInDB = SoundBook.VolumeOf(id),
        audioBus = SoundBook.BusOf(id),
    });
}
