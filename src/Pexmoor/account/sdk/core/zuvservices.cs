/*
 * Wraps the library-wide calls: start, configuration, shutdown and build constants. Each goes
 * through the shared zuvservicesNative, so the first use of any member also loads the binding.
 * Native results arrive as ints and are cast to enums, whose order must therefore match the
 * library's.
 */
namespace Pexmoor.ZuvServices;

/// <summary>The functions that concern the services library as a whole.</summary>
public static class @zuvservices
{
    public static string? ZS_FILE => Constants.File;

    public static int ZS_LINE => Constants.Line;

    public static string? ZS_SDK_VERSION_CONST_CHAR => Constants.VersionText;

    public static int ZS_SDK_VERSION => Constants.Version;

    private static zuvservicesNative Native => zuvservicesNative.Instance;

    /// <summary>
    /// Creating the holder reads all four values, even if one is wanted.
    /// </summary>
    private static LibraryConstants Constants => Instances.OrNew<LibraryConstants>();

    public static void initializeSdk()
    {
        Native.Call("initializeSdk__SWIG_2");
        Log.Info("Injecting current Activity to ZuvServices SDK...");
        Log.Info($"ZuvServices SDK init done: {Native.Library.InjectActivity()}");
    }

    public static ConfigureResult configureSdk(GameConfig? gameConfig)
    {
        // The result is kept until the pending error has been checked, so a failed call throws
        // instead of returning a verdict.
        var result = Native.Call<int>("configureSdk__SWIG_1", NativeProxy.getCPtr(gameConfig));
        Native.ThrowIfPending();
        return (ConfigureResult)result;
    }

    /// <summary>
    /// A result of 1 means InProgress: shutdown has not finished when this returns.
    /// </summary>
    public static UninitializeResult uninitializeSdk() => (UninitializeResult)Native.Call<int>("uninitializeSdk");

    private sealed class LibraryConstants
    {
        public readonly string? File = Native.Call<string?>("ZS_FILE_get");
        public readonly int Line = Native.Call<int>("ZS_LINE_get");
        public readonly string? VersionText = Native.Call<string?>("ZS_SDK_VERSION_CONST_CHAR_get");
        public readonly int Version = Native.Call<int>("ZS_SDK_VERSION_get");
    }
}
