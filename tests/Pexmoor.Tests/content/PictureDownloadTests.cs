/*
 * Sends five kinds of picture through the app's downloads and checks what is stored, what is
 * recorded and at what size it is decoded. Boot serves one body for all five kinds and then feeds
 * in the song, category, pack, avatar and flag data that make the app ask for them. The tests let
 * time pass on the rig's stage, and then compare the files, the records from Recorded and the
 * requests in Asked. Kinds and Recorded keep the same order, so a false in the one can be matched
 * to its kind in the other.
 */
using static Pexmoor.Tests.ContentRig;

namespace Pexmoor.Tests;

/// <summary>Every kind of picture that is downloaded: kept and recorded once it decodes, and costing no more than it is shown at.</summary>
public sealed class PictureDownloadTests : IDisposable
{
    /// <summary>
    /// Square at the longest side that is still accepted: one pixel more is what the "too wide"
    /// case serves. It is static, so it is encoded once and shared by the tests that need it.
    /// </summary>
    private static readonly byte[] s_huge = TestPictures.Png(Images.LongestSide, Images.LongestSide);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with its own rig,
    /// and Dispose ends it.
    /// </summary>
    private readonly ContentRig _rig = new();

    /// <summary>Each kind of picture: where the server answers it, where it lands, and the size it is decoded at from a huge one.</summary>
    private static (string Served, string File, ResourceGroupID Group, int Side)[] Kinds =>
    [
        ("cover", "CategoryCover/list.png", ResourceManager.coversGroupId, 560),
        ("songs/song/assets/app/song_cover.jpg", "SongBigCover/song_BC.jpg", ResourceManager.bigCoversGroupId, 1080),
        ("avatar", "AvatarData/7.png", ResourceManager.avatarGroupId, 400),
        ("flag", "Flags/FR.png", ResourceManager.avatarGroupId, 120),
        ("pack", "SongPackCardCover/pack_SP_CARD_COVER.png", ResourceManager.coversGroupId, 1080),
    ];

    /// <summary>
    /// Only names are listed, and the test's switch makes the bodies from them. "too wide" has no
    /// arm of its own and takes the default one, so a name added here without an arm would be
    /// tested as too wide.
    /// </summary>
    public static TheoryData<string> Unusable => ["GIF", "WebP", "cut short", "empty", "no picture", "too wide", "huge and progressive"];

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_picture_that_does_not_decode_is_neither_kept_nor_recorded_and_is_asked_for_again_at_the_next_start(string body)
    {
        Boot(body switch
        {
            "GIF" => TestPictures.Gif(),
            "WebP" => TestPictures.WebP(),
            "cut short" => s_huge[..(s_huge.Length / 2)],
            "empty" => [],
            "no picture" => "<html>Not here</html>"u8.ToArray(),
            "huge and progressive" => TestPictures.FlatJpeg(Images.LongestSide, Images.LongestSide, SKColors.Teal, JpegCoding.Progressive),
            _ => TestPictures.Png(Images.LongestSide + 1, 1),
        });
        // Two retry delays go by, so that the checks below hold after a further try and not just
        // after the first answer.
        _rig.Stage.Wait(2 * DownloadManager.RetryDelaySeconds);

        Assert.All(Kinds, kind => Assert.False(_rig.Has(kind.File), kind.File));
        Assert.Equal([false, false, false, false, false], Recorded());

        AskedAgainAndRecordedAtTheNextStart();
    }

    [Fact]
    public void A_picture_that_keeps_failing_is_tried_three_times_and_then_left_until_the_next_start()
    {
        Boot(TestPictures.Gif());
        // Twelve delays leave room for far more than three requests, so a count of exactly three
        // shows that the tries have stopped.
        _rig.Stage.Wait(12 * DownloadManager.RetryDelaySeconds);

        Assert.True(DownloadManager.Instance.IsIdle);
        // The path stands on both sides of the comparison only so that a failure names the kind
        // whose count is off.
        Assert.All(Kinds, kind => Assert.Equal((kind.Served, 3), (kind.Served, _rig.Asked.Count(path => path == kind.Served))));

        AskedAgainAndRecordedAtTheNextStart();
    }

    // Once the server serves a good picture, each kind is asked for again and recorded.
    private void AskedAgainAndRecordedAtTheNextStart()
    {
        // The count is taken before the restart, so that the slice from it holds only requests
        // made afterwards. Without it, the failed requests of the first run would satisfy the
        // check below.
        var asked = _rig.Asked.Count;
        _rig.App.Restart();
        Boot(Png(side: 4));
        _rig.Stage.Until(() => Recorded().All(isRecorded => isRecorded));

        Assert.All(Kinds, kind => Assert.Contains(kind.Served, _rig.Asked[asked..]));
    }

    [Fact]
    public void A_huge_picture_is_kept_and_decoded_only_as_large_as_the_largest_box_it_is_shown_in()
    {
        Boot(s_huge);
        _rig.Stage.Until(() => Recorded().All(isRecorded => isRecorded), seconds: 60);

        // ToList matters here: a lazy query would add new pictures to the stage each time it was
        // walked, and the ones that are loaded would not be the ones checked.
        var shown = Kinds.Select(kind => (kind.Side, Picture: _rig.Stage.Add(new Picture()))).ToList();
        // Zip pairs by position, which works because shown was made from Kinds in the same order.
        foreach (var ((_, file, group, _), (_, picture)) in Kinds.Zip(shown))
            picture.Load(group, file);
        _rig.Stage.Until(() => shown.All(kind => kind.Picture.Image is not null), seconds: 60);

        Assert.All(shown, kind => Assert.Equal((kind.Side, kind.Side), (kind.Picture.Image?.Width, kind.Picture.Image?.Height)));
        // The lower bound of 1 proves that the decoded pictures are counted at all; a count stuck
        // at zero would otherwise pass as within the budget.
        Assert.InRange(ResourceManager.Instance.PictureBytes, 1, ResourceManager.DefaultBudgetBytes);
    }

    [Fact]
    public void A_small_picture_with_a_great_text_before_its_pixels_is_kept_without_it_and_shown_at_once()
    {
        var png = TestPictures.Png(64, 64);
        // 40 << 20 is 41,943,040 bytes of text around a picture of 64 by 64.
        Boot(TestPictures.WithChunk(png, "tEXt", 40 << 20));
        _rig.Stage.Until(() => Recorded().All(isRecorded => isRecorded), seconds: 30);
        // The stored file must be exactly as long as the picture was before the text was put in,
        // which shows that the chunk was dropped on the way to the disk.
        Assert.All(Kinds, kind => Assert.Equal(png.Length, new FileInfo(_rig.App.PathOf("DLC/" + kind.File)).Length));

        var shown = Kinds.Select(kind => _rig.Stage.Add(new Picture())).ToList();
        foreach (var ((_, file, group, _), picture) in Kinds.Zip(shown))
            picture.Load(group, file);
        _rig.Stage.Until(() => shown.All(picture => picture.Image is not null), seconds: 30);

        // 64 is below the smallest box in Kinds, 120, so this also shows that a small picture is
        // not enlarged to its box.
        Assert.All(shown, picture => Assert.Equal((64, 64), (picture.Image?.Width, picture.Image?.Height)));
    }

    /// <summary>
    /// The same group is passed for all these paths, so the size can only follow from the path:
    /// 1080 for the three pack folders, 720 for the two pictures below SongData.
    /// </summary>
    [Theory]
    [InlineData("SongPackFeaturedCardCover/pack_SP_FEATURED_CARD_COVER.png", 1080)]
    [InlineData("SongPackComboCardCover/pack_SP_COMBO_CARD_COVER.png", 1080)]
    [InlineData("SongPackInfoPopupCover/pack_SP_INFO_POPUP_CARD_COVER.png", 1080)]
    [InlineData("SongData/song/song_cover.jpg", 720)]
    [InlineData("SongData/song/song_thumb@2x.jpg", 720)]
    public void A_huge_picture_of_a_pack_or_a_song_is_decoded_only_as_large_as_its_box(string path, int side)
    {
        // The file is put straight into the download folder, so that only the loading and decoding
        // are tested and no request is needed.
        var file = _rig.App.PathOf("DLC/" + path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, s_huge);

        var shown = _rig.Stage.Add(new Picture());
        shown.Load(ResourceManager.coversGroupId, path);
        _rig.Stage.Until(() => shown.Image is not null, seconds: 60);

        Assert.Equal((side, side), (shown.Image?.Width, shown.Image?.Height));
    }

    [Fact]
    public void A_huge_picture_of_the_news_is_decoded_no_wider_than_the_screen()
    {
        _rig.Serve("news", s_huge);
        SKImage? shown = null;
        // The picture comes back through the callback, which fills the captured variable that the
        // next line waits for.
        DownloadManager.Instance.Download(MessagePictures.Request([new() { publicUrl = Host + "news" }], "news", picture => shown = picture)!);
        _rig.Stage.Until(() => shown is not null, seconds: 30);

        Assert.Equal((1080, 1080), (shown?.Width, shown?.Height));
    }

    /// <summary>Starts the downloads of one picture of each kind, all with this body.</summary>
    private void Boot(byte[] body)
    {
        // The bodies must be in place before the data below is loaded, because loading it starts
        // the requests.
        foreach (var kind in Kinds)
            _rig.Serve(kind.Served, body);

        _rig.Load([Song("song")], new SongCategory { id = "list", songs = ["song"], images = Offered("cover") });
        SongPackManager.Instance.ParseSongPackData(new() { data = [new() { name = "pack", songPackImages = Offered("pack") }] });
        // The two lists have to be served before the Init calls that ask for them. The avatar is
        // given as a whole address, the flag as "/flag", which reaches the server as the path
        // "flag" named in Kinds.
        _rig.Serve("avatars", Json.Write(new Dictionary<string, string> { ["7"] = Host + "avatar" }));
        _rig.Serve("web/FlagInfo.json", Json.Write(new { country = new Dictionary<string, string> { ["FR"] = "/flag" }, timestamp = "1" }));
        _rig.Settled(AvatarPlayerData.Instance.InitAvatarPlayerDatas(Host));
        _rig.Settled(FlagManager.Instance.InitFlagDatas());
    }

    /// <summary>Whether the app holds each kind as on the device; a flag's file is its record.</summary>
    private bool[] Recorded() =>
    [
        SongData.Instance.FindInCatSaveList("list") is { catCoverOnDevice: true },
        SongData.Instance.FindInSongSaveList("song") is { bigCoverOnDevice: true },
        DatasManager.Instance.avatarSaveContainer.avatarSave.Exists(save => save.IDAvatar == "7"),
        FlagManager.Instance.FlagExistInFolder("FR"),
        SongPackManager.Instance.FindInSongPackCatSaveList("pack") is { cardCoverOnDevice: true },
    ];

    private static List<PlaylistImages> Offered(string path) => [new() { publicUrl = Host + path, timestamp = "1" }];
}
