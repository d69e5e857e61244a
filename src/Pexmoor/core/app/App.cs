namespace Pexmoor;

/// <summary>The way into the app, and the app's way to its device and settings.</summary>
public static class App
{
    public static IPlatform Platform => Instances.Of<IPlatform>();

    public static AppSettings Settings => Instances.Of<AppSettings>();

    /// <summary>Starts the app on the stage. It ends when the stage is disposed.</summary>
    public static void Start(Stage stage, IPlatform platform, AppSettings settings, string firstScene = SceneName.Splash)
    {
        Instances.Claim(platform);
        Instances.Claim(settings);
        _AddResources();
        MainThreadDispatcher.Initialize();

        stage.AddScene(SceneName.Splash, SplashScene.Build);
        stage.AddScene(SceneName.Main, MainScene.Build);
        stage.AddScene(SceneName.PC, HostScene.BuildPc);
        stage.AddScene(SceneName.Ipad, HostScene.BuildTablet);

        // It stays through every scene, so a layout can look texts up while it is being built.
        stage.Root.Add(Scene.NodeOf(new LocalizationManager { localLangage = settings.ForcedLanguage }));
        stage.LoadScene(firstScene);
    }

    private static void _AddResources()
    {
        Resources.AddEmbedded(typeof(App).Assembly);
        UIPictures.Register();
        SongPictures.Register();
        PlaylistPictures.Register();
        ProfilePictures.Register();
        Resources.AddPicture(ThumbPlaceholder.Path, ThumbPlaceholder.Draw);
    }
}
