/*
 * Tests how the bundle with the splash picture is fetched, checked, kept on the disk and shown.
 * Most tests serve a manifest and a zip through a ContentRig and call Start, which restarts the
 * app and tells the picture's width and whether the bundle was asked for. A bundle is first shown
 * at the start after its download, so (null, true) followed by (2, false) means that it was kept,
 * and (null, true) twice that it was refused and asked for again. The tests for large zips also
 * hand bytes straight to AssetBundle.RefuseOversize.
 */
namespace Pexmoor.Tests;

public sealed class AssetBundleTests
{
    private const string Bundle = "v1/qjxassetbundle/loading";
    private const string Splash = AssetBundleLoader.SplashIntroQJXBundlePath;
    private const string Manifest = "CRC: 1\n  Hash: abc";

    [Fact]
    public void A_new_bundle_shows_at_the_next_start_and_a_failed_fetch_is_tried_again()
    {
        using var rig = new ContentRig(SceneName.Splash);

        // Only the manifest is served at first, so the request for the bundle is made but fails.
        rig.Serve(Bundle + ".manifest", "CRC: 1\n  Hash: abc");
        Assert.Equal((null, true), Start(rig));

        rig.Serve(Bundle, ContentRig.Zip((Splash, ContentRig.Png(2))));
        // The bundle arrives during this start, too late to be shown in it; the next start shows
        // it without asking again.
        Assert.Equal((null, true), Start(rig));
        Assert.Equal((2, false), Start(rig));

        // This manifest differs from the one kept, which makes the app ask for the bundle again
        // although it has one.
        rig.Serve(Bundle + ".manifest", "CRC:\n  Hash: abc");
        rig.Serve(Bundle, "no bundle");
        Assert.Equal((2, true), Start(rig));

        // What is no bundle is not kept: the one before stays, and the new one is asked for again.
        Assert.Equal((2, true), Start(rig));
    }

    public static TheoryData<string> Oversize => ["too many pictures", "too many bytes once unpacked", "too long a manifest"];

    [Theory]
    [MemberData(nameof(Oversize))]
    public void An_oversize_bundle_or_manifest_is_a_failed_download_that_keeps_nothing_and_is_tried_again(string what)
    {
        using var rig = new ContentRig(SceneName.Splash);
        // Each case breaks one limit and leaves the rest in order. The spaces added to the
        // manifest do not change what it says, so only its length can refuse it.
        var (manifest, bundle) = what switch
        {
            "too many pictures" => (Manifest, TooManyPictures()),
            "too many bytes once unpacked" => (Manifest, HugeOnceUnpacked()),
            _ => (Manifest + new string(' ', AssetBundleLoader.MaxManifestBytes), ContentRig.Zip((Splash, ContentRig.Png(2)))),
        };
        rig.Serve(Bundle + ".manifest", manifest);
        rig.Serve(Bundle, bundle);

        // The manifest is read first, so one that is too long ends the attempt before the bundle
        // is asked for.
        var isBundleAsked = what != "too long a manifest";
        Assert.Equal((null, isBundleAsked), Start(rig));
        Assert.Equal((null, isBundleAsked), Start(rig));
        Assert.False(File.Exists(rig.App.PathOf("AssetData/loading.unity3d")));
        // A manifest kept without its bundle would make the next start take the bundle for up to
        // date.
        Assert.False(File.Exists(rig.App.PathOf("AssetData/loading.manifest")));
    }

    [Theory]
    [InlineData("a picture of another format")]
    [InlineData("a picture cut short")]
    [InlineData("no picture")]
    public void A_bundle_whose_pictures_do_not_decode_is_a_failed_download_that_keeps_nothing_and_is_tried_again(string what)
    {
        using var rig = new ContentRig(SceneName.Splash);
        // The splash picture itself is good in all three cases; one bad picture beside it is
        // enough to refuse the whole bundle.
        var splash = ContentRig.Png(64);
        rig.Serve(Bundle + ".manifest", Manifest);
        rig.Serve(Bundle, ContentRig.Zip((Splash, splash), ("Assets/Images/other.png", what switch
        {
            "a picture of another format" => TestPictures.Gif(),
            "a picture cut short" => splash[..(splash.Length / 2)],
            _ => "<html>Not here</html>"u8.ToArray(),
        })));

        Assert.Equal((null, true), Start(rig));
        Assert.Equal((null, true), Start(rig));
        Assert.False(File.Exists(rig.App.PathOf("AssetData/loading.unity3d")));
        Assert.False(File.Exists(rig.App.PathOf("AssetData/loading.manifest")));
    }

    [Fact]
    public void A_huge_picture_of_a_bundle_is_decoded_no_larger_than_it_takes_to_cover_the_screen()
    {
        using var rig = new ContentRig(SceneName.Splash);
        rig.Serve(Bundle + ".manifest", Manifest);
        // The picture is square and as large as Images allows, so the 2340 below is the result of
        // scaling down while decoding.
        rig.Serve(Bundle, ContentRig.Zip((Splash, TestPictures.Png(Images.LongestSide, Images.LongestSide))));

        Assert.Equal((null, true), Start(rig));
        Assert.Equal((2340, false), Start(rig));

        // The title screen shows it once it is decoded, away from the main thread.
        rig.Stage.Until(() => rig.App.Logged.Any(line => line.Contains("Loaded Splash_Intro_QJXBundle from Asset Bundle loading")));
    }

    /// <summary>
    /// The extension picks which of the two downloads hangs: ".manifest" for the manifest and the
    /// empty one for the bundle, each with its own time limit.
    /// </summary>
    [Theory]
    [InlineData(".manifest", ContentTransfer.FileSeconds)]
    [InlineData("", ContentTransfer.ArchiveSeconds)]
    public void A_manifest_or_a_bundle_that_never_ends_is_given_up_at_its_time_and_asked_for_at_the_next_start(
        string extension, double limit)
    {
        using var rig = new ContentRig(SceneName.Splash);
        rig.Serve(Bundle + ".manifest", Manifest);
        rig.Serve(Bundle, ContentRig.Zip((Splash, ContentRig.Png(2))));
        // Replaces the good answer served above for this one path; the other path still answers in
        // full.
        rig.TrickleForever(Bundle + extension, 1 << 10, 1.0 / 6);

        Start(rig);
        // Few frames a second keep the long wait cheap, and a frame of 0.25 seconds still fits in
        // the one second of tolerance below.
        rig.Stage.FramesPerSecond = 4;
        // The extra 30 seconds let a download that is given up too late fail on the range check
        // rather than here.
        rig.Stage.Until(() => rig.Answered.Any(answer => answer.Path == Bundle + extension), seconds: limit + 30);

        var (_, asked, ended) = rig.Answered.Single(answer => answer.Path == Bundle + extension);
        Assert.InRange((ended - asked).TotalSeconds, limit, limit + 1);
        Assert.False(File.Exists(rig.App.PathOf("AssetData/loading.unity3d")));
        Assert.False(File.Exists(rig.App.PathOf("AssetData/loading.manifest")));
        Start(rig);
        // Start clears the list of requests first, so this one was made by the second start.
        Assert.Contains(Bundle + extension, rig.Asked);
    }

    [Theory]
    [InlineData("too many pictures")]
    [InlineData("too many bytes once unpacked")]
    [InlineData("longer than any download")]
    public void An_oversize_bundle_on_the_disk_is_not_loaded(string what)
    {
        using var rig = new ContentRig(SceneName.Splash);
        var file = rig.App.PathOf("AssetData/loading.unity3d");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (what == "longer than any download")
        {
            // A sparse file: its length alone must refuse it.
            using var sparse = File.Create(file);
            sparse.SetLength(AssetBundle.MaxBytes + 1);
        }
        else
        {
            File.WriteAllBytes(file, what == "too many pictures" ? TooManyPictures() : HugeOnceUnpacked());
        }

        // Nothing is served, so no bundle is asked for, and what is on the disk decides the
        // outcome alone.
        Assert.Equal((null, false), Start(rig));
        Assert.Contains(rig.App.Logged, line => line.Contains("AssetBundle: can't read") && line.Contains("too large"));
    }

    [Fact]
    public void A_bundle_written_with_the_records_for_large_zips_shows_at_the_next_start()
    {
        using var rig = new ContentRig(SceneName.Splash);
        rig.Serve(Bundle + ".manifest", Manifest);
        // With sizesInExtra the sizes stand in the entries' extra fields, so a reader that takes
        // only the ordinary fields would get them wrong.
        rig.Serve(Bundle, ContentRig.WithLargeRecords(ContentRig.Zip((Splash, ContentRig.Png(2))), sizesInExtra: true));

        Assert.Equal((null, true), Start(rig));
        Assert.Equal((2, false), Start(rig));
    }

    /// <summary>
    /// These are compared with the whole exception message, so a change of wording in AssetBundle
    /// has to be made here too.
    /// </summary>
    private const string TooLarge = "the zip is too large";
    private const string Damaged = "the zip's directory is damaged";

    /// <summary>
    /// Each name picks a zip in the test below; null means that the zip must be accepted.
    /// </summary>
    public static TheoryData<string, string?> LargeRecords => new()
    {
        { "the records for large zips", null },
        { "sizes in the entries' extra fields", null },
        { "too many entries listed", TooLarge },
        { "an entry too large once unpacked", TooLarge },
        { "entries too large together once unpacked", TooLarge },
        { "a locator pointing past the data", Damaged },
        { "a locator pointing at something else", Damaged },
        { "a directory past its end record", Damaged },
        { "no field for an entry's size", Damaged },
    };

    [Theory]
    [MemberData(nameof(LargeRecords))]
    public void A_zip_with_the_records_for_large_zips_is_sized_up_by_what_they_hold(string what, string? refusal)
    {
        var pictures = ContentRig.Zip((Splash, ContentRig.Png(2)), ("other.png", ContentRig.Png(2)));
        // The zip has two entries. For the sum, each claims half the limit plus one, which passes
        // alone but goes over the limit together. An offset of 1UL << 40 is about a million
        // million bytes, far past the end of this data, while offset 0 lies inside it but holds
        // the first entry instead of an end record.
        var zip = what switch
        {
            "the records for large zips" => ContentRig.WithLargeRecords(pictures),
            "sizes in the entries' extra fields" => ContentRig.WithLargeRecords(pictures, sizesInExtra: true),
            "too many entries listed" => ContentRig.WithLargeRecords(pictures, count: AssetBundle.MaxEntries + 1),
            "an entry too large once unpacked" => ContentRig.WithLargeRecords(pictures, sizesInExtra: true, size: AssetBundle.MaxUnpackedBytes + 1),
            "entries too large together once unpacked" =>
                ContentRig.WithLargeRecords(pictures, sizesInExtra: true, size: AssetBundle.MaxUnpackedBytes / 2 + 1),
            "a locator pointing past the data" => ContentRig.WithLargeRecords(pictures, endRecord: 1UL << 40),
            "a locator pointing at something else" => ContentRig.WithLargeRecords(pictures, endRecord: 0),
            "a directory past its end record" => ContentRig.WithLargeRecords(pictures, directory: 1UL << 40),
            "no field for an entry's size" => ContentRig.WithLargeRecords(pictures, sizesInExtra: true, fieldId: 0x7075),
            _ => throw new ArgumentException(what),
        };

        var refused = Record.Exception(() => AssetBundle.RefuseOversize(zip));

        Assert.Equal(refusal, refused?.Message);
        Assert.True(refused is null or InvalidDataException);
        // The accepted zips are opened with the platform's reader too, which shows that the rig
        // built valid ones.
        if (refusal is null)
            Assert.Equal(2, new System.IO.Compression.ZipArchive(new MemoryStream(zip)).Entries.Count);
    }

    [Fact]
    public void A_saved_manifest_longer_than_any_is_out_of_date_and_its_bundle_is_fetched_again()
    {
        using var rig = new ContentRig(SceneName.Splash);
        // The text says the same as the served manifest, so only its length can make it count as
        // out of date.
        rig.App.WriteFile("AssetData/loading.manifest", Manifest + new string(' ', AssetBundleLoader.MaxManifestBytes));
        rig.Serve(Bundle + ".manifest", Manifest);
        rig.Serve(Bundle, ContentRig.Zip((Splash, ContentRig.Png(2))));

        Assert.Equal((null, true), Start(rig));
        Assert.Equal((2, false), Start(rig));
    }

    /// <summary>
    /// Restarts the app on the same disk and reports on that start alone. WasFetched tells that the
    /// bundle was asked for, not that it arrived; Width is null when no picture could be loaded.
    /// </summary>
    private static (int? Width, bool WasFetched) Start(ContentRig rig)
    {
        // Cleared before the restart, as otherwise requests of an earlier start would count for
        // this one.
        rig.Asked.Clear();
        rig.App.Restart();
        rig.Stage.Step(5);
        var picture = AssetBundleLoader.Instance.getSpriteFromAsetBundle(AssetBundleLoader.AssetBundleNames.loading, Splash);
        return (picture?.Width, rig.Asked.Contains(Bundle));
    }

    /// <summary>
    /// The splash picture comes on top of MaxEntries small files, so the zip is exactly one entry
    /// over the limit.
    /// </summary>
    private static byte[] TooManyPictures() => ContentRig.Zip(
        [(Splash, ContentRig.Png(2)), .. Enumerable.Range(0, AssetBundle.MaxEntries).Select(i => ($"p{i}", new byte[1]))]);

    /// <summary>A small picture whose directory claims that it unpacks to 4 GB.</summary>
    private static byte[] HugeOnceUnpacked()
    {
        var zip = ContentRig.Zip((Splash, ContentRig.Png(2)));
        // The signature marks an entry's record in the zip's directory, and the unpacked size
        // stands 24 bytes into it. The value written is one below the largest, because the largest
        // itself means that the size is in an extra field.
        var directory = zip.AsSpan().LastIndexOf("PK\u0001\u0002"u8);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(directory + 24), uint.MaxValue - 1);
        return zip;
    }
}
