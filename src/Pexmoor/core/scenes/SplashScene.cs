/*
 * Builds two nodes: one carries SplashScreen and Boot and holds the picture that SplashScreen
 * fills, the other carries the asset bundle loader.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The first scene: the app's emblem on the night background.</summary>
internal static class SplashScene
{
    private const int EmblemSide = 1080;

    public static IEnumerable<Node> Build()
    {
        // Stays inactive until SplashScreen starts and gives it an image.
        var picture = new Picture { Fit = Fit.Contain, Active = false, Margin = Insets.Of(0, Theme.HeaderHeight) };
        var splash = new SplashScreen(picture, [Images.Draw(EmblemSide, EmblemSide, LogoArt.DrawEmblem)]);
        return
        [
            Scene.NodeOf(splash).With(new Boot()).Filled(Theme.Night).Holding(picture),
            Scene.NodeOf(new AssetBundleLoader()),
        ];
    }
}
