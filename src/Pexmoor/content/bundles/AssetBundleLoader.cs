namespace Pexmoor;

/// <summary>
/// Serves the pictures that can be replaced without an update of the app. It loads the bundles that are on the device
/// and fetches newer ones, which show from the next start on.
/// </summary>
public sealed class AssetBundleLoader : Component
{
    public const string SplashIntroQJXBundlePath = "Assets/Images/SplashScreenSprites/Splash_Intro_QJXBundle.jpg";

    /// <summary>A manifest names its bundle's pictures, a few lines each.</summary>
    internal const int MaxManifestBytes = 1 << 20;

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

    /// <summary>Like <see cref="getSpriteFromAsetBundle"/>, decoding away from the main thread; the callback runs on it.</summary>
    public void getSpriteFromAsetBundleAsync(AssetBundleNames bundleName, string spriteName, Action<SKImage?> done)
    {
        Log.Info($"AssetBundleLoader: bundle {bundleName}, sprite {spriteName}");
        if (getAssetBundle(bundleName) is { } bundle)
            bundle.LoadAssetAsync(spriteName, done);
        else
            done(null);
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
        ContentTransfer.Get(url + ManifestExtension, MaxManifestBytes, ContentTransfer.FileSeconds, manifest =>
        {
            if (!manifest.IsSuccess || manifest.Body.Length > MaxManifestBytes)
                Log.Info($"AssetBundleLoader: Error Downloading  Manifest : {ManifestError(manifest)}");
            else if (!IsCurrent(file + ManifestExtension, manifest.Text))
                FetchBundle(url, file, manifest.Body);
        });
    }

    private static string ManifestError(HttpResponse manifest) =>
        manifest.IsSuccess ? "the manifest is too large" : ContentTransfer.ErrorText(manifest);

    private static bool IsCurrent(string manifestFile, string offered) =>
        SavedManifest(manifestFile) is { Length: > 0 } saved
        && saved.GetManifestHash() == offered.GetManifestHash()
        && saved.GetManifestCRC() == offered.GetManifestCRC();

    /// <summary>Null when there is none, or one longer than any that is saved, which cannot be current.</summary>
    private static string? SavedManifest(string file)
    {
        try
        {
            return File.Exists(file) ? DownloadContentManager.TextOf(FileManager.ReadAtMost(file, MaxManifestBytes)) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetBundleLoader: can't read {file}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Too large a bundle, or one whose pictures do not decode, is not kept, and is fetched again at the next start.</summary>
    private static bool IsUsable(byte[] bundle)
    {
        try
        {
            AssetBundle.RefuseUnusable(bundle);
            return true;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Info($"AssetBundleLoader: Error Downloading  Asset: {exception.Message}");
            return false;
        }
    }

    private static void FetchBundle(string url, string file, byte[] manifest) =>
        ContentTransfer.Get(url, ContentTransfer.MaxBytes, ContentTransfer.ArchiveSeconds, bundle =>
        {
            if (!bundle.IsSuccess)
            {
                Log.Info($"AssetBundleLoader: Error Downloading  Asset: {ContentTransfer.ErrorText(bundle)}");
                return;
            }

            // The manifest goes last: it is what says that the bundle is current.
            Work.Run(() =>
            {
                if (IsUsable(bundle.Body) && save(bundle.Body, file + BundleExtension))
                    save(manifest, file + ManifestExtension);
            });
        });
}
