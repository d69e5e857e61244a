namespace Pexmoor.Tests;

public sealed class AssetBundleTests
{
    private const string Bundle = "v1/qjxassetbundle/loading";
    private const string Splash = AssetBundleLoader.SplashIntroQJXBundlePath;

    [Fact]
    public void A_new_bundle_shows_at_the_next_start_and_a_failed_fetch_is_tried_again()
    {
        using var rig = new ContentRig(SceneName.Splash);

        (int? Width, bool WasFetched) Start()
        {
            rig.Asked.Clear();
            rig.App.Restart();
            rig.Stage.Step(5);
            var picture = AssetBundleLoader.Instance.getSpriteFromAsetBundle(AssetBundleLoader.AssetBundleNames.loading, Splash);
            return (picture?.Width, rig.Asked.Contains(Bundle));
        }

        rig.Serve(Bundle + ".manifest", "CRC: 1\n  Hash: abc");
        Assert.Equal((null, true), Start());

        rig.Serve(Bundle, ContentRig.Zip((Splash, ContentRig.Png(2))));
        Assert.Equal((null, true), Start());
        Assert.Equal((2, false), Start());

        rig.Serve(Bundle + ".manifest", "CRC:\n  Hash: abc");
        rig.Serve(Bundle, "no bundle");
        Assert.Equal((2, true), Start());
        Assert.Equal((null, false), Start());
    }
}
