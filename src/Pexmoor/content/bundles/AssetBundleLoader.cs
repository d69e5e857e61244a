namespace Pexmoor;

/// <summary>
/// Serves the pictures that can be replaced without an update of the app. It loads the bundles that are on the device
/// and fetches newer ones, which show from the next start on.
/// </summary>
public sealed class AssetBundleLoader : Component
{
    public const string SplashIntroQJXBundlePath = "Assets/Images/SplashScreenSprites/Splash_Intro_QJXBundle.jpg";

    private const string ManifestExtension = ".manifest";
    private const string BundleExtension = ".unity3d";

    private readonly Dictionary<string, AssetBundle?> QJXassetBundles = [];

    /// <summary>The bundles, named as their files are on the server and on the device.</summary>
    public enum AssetBundleNames
    {
        loading,
        socialshare,
        zuvconnect,
        incentive,
        achievements,
    }

    public static AssetBundleLoader Instance => Instances.Of<AssetBundleLoader>();

    public SKImage? getSpriteFromAsetBundle(AssetBundleNames bundleName, string spriteName)
    {
        Log.Info($"AssetBundleLoader: bundle {bundleName}, sprite {spriteName}");
        return getAssetBundle(bundleName)?.LoadAsset(spriteName);
    }

    /// <exception cref="InvalidOperationException">The bundle is not loaded.</exception>
    public SKImage? getImageFromAsetBundle(AssetBundleNames bundleName, string imageName) =>
        (getAssetBundle(bundleName) ?? throw new InvalidOperationException($"The bundle {bundleName} is not loaded."))
        .LoadAsset(imageName);

    public AssetBundle? getAssetBundle(AssetBundleNames bundleName) => QJXassetBundles.GetValueOrDefault(bundleName.ToString());

    /// <summary>Does nothing when the name is taken.</summary>
    public void addAssetBundle(string name, AssetBundle? bundle) => QJXassetBundles.TryAdd(name, bundle);

    public void unloadAssetBundle(AssetBundleNames bundleName)
    {
        if (getAssetBundle(bundleName) is not { } bundle)
            return;

        bundle.Dispose();
        QJXassetBundles.Remove(bundleName.ToString());
    }

    /// <summary>Writes a file; a failure is logged and answered with false.</summary>
    public static bool save(byte[] bytes, string path)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetBundleLoader: can't save {path}: {exception.Message}");
            if (AtomicFile.IsDiskFull(exception))
                Work.Post(() => Instances.Find<DownloadManager>()?.NoteNoFreeSpace());
            return false;
        }
    }

    protected override void OnCreate()
    {
        if (!Instances.Claim(this))
            return;

        Stage.Current.KeepAcrossScenes(Node);
        foreach (var name in Enum.GetNames<AssetBundleNames>())
            Run(DownloadAndSave(name));
    }

    private IEnumerable<Wait> DownloadAndSave(string name)
    {
        var file = Path.Join(App.Platform.Storage.DataFolder, "AssetData", name);
        if (File.Exists(file + BundleExtension))
            addAssetBundle(name, AssetBundle.LoadFromFile(file + BundleExtension));

        // The first frame is shown before a server in the same process has its port.
        yield return Wait.Until(() => Clock.Frame > 1);

        var url = $"{App.Settings.AssetBundleServer.TrimEnd('/')}/v1/qjxassetbundle/{name}";
        ContentTransfer.Get(url + ManifestExtension, manifest =>
        {
            if (!manifest.IsSuccess)
                Log.Info($"AssetBundleLoader: Error Downloading  Manifest : {ContentTransfer.ErrorText(manifest)}");
            else if (!IsCurrent(file + ManifestExtension, manifest.Text))
                FetchBundle(url, file, manifest.Body);
        });
    }

    private static bool IsCurrent(string manifestFile, string offered) =>
        File.Exists(manifestFile)
        && File.ReadAllText(manifestFile) is { Length: > 0 } saved
        && saved.GetManifestHash() == offered.GetManifestHash()
        && saved.GetManifestCRC() == offered.GetManifestCRC();

    private static void FetchBundle(string url, string file, byte[] manifest) => ContentTransfer.Get(url, bundle =>
    {
        if (!bundle.IsSuccess)
        {
            Log.Info($"AssetBundleLoader: Error Downloading  Asset: {ContentTransfer.ErrorText(bundle)}");
            return;
        }

        // The manifest goes last: it is what says that the bundle is current.
        Work.Run(() =>
        {
            if (save(bundle.Body, file + BundleExtension))
                save(manifest, file + ManifestExtension);
        });
    });
}
