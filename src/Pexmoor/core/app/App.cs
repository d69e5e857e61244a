namespace Pexmoor;

/// <summary>The way into the app, and the app's way to its device and settings.</summary>
public static class App
{
    public static IPlatform Platform => Instances.Of<IPlatform>();

    public static AppSettings Settings => Instances.Of<AppSettings>();
}
