/*
 * Generates small worlds of bad names, addresses, archives and pictures, and plays each one
 * through a fresh ContentRig. World.Publish serves and loads the world next to one sound song,
 * playlist, avatar and flag; World.Show then loads the same names onto the stage. The property
 * compares the files outside the content folder before and after, and checks the top-level names
 * inside it. One last download proves that the queue still works. The sound items also tell the
 * test when the loads have got through.
 */
using CsCheck;
using static Pexmoor.Tests.ContentRig;

namespace Pexmoor.Tests;

/// <summary>Whatever a content server sends, nothing lands outside the content folder and the downloads go on.</summary>
public sealed class HostileContentTests
{
    /// <summary>
    /// The names that may appear directly under the content folder. A new kind of content needs its
    /// entry here, or the property fails on it.
    /// </summary>
    private static readonly string[] s_contentTops =
    [
        "SongInfo.json", "AvatarInfo.json", "FlagInfo.json", "SongData", "SongBigCover", "CategoryCover",
        "CategoryBannerCover", "CategoryPreviewCover", "SongPackCardCover", "SongPackFeaturedCardCover",
        "SongPackComboCardCover", "SongPackInfoPopupCover", "AvatarData", "Flags",
    ];

    // The records that the app itself keeps next to the content folder.
    private static readonly string[] s_ownRecords =
        [
            "PlayerInfo.json", "SongSave.json", "CatSave.json", "SongPackCatSave.json", "AvatarSave.json", "Prefs.json",
            "TrackingInfo.json",
        ];

    /// <summary>
    /// Out of ten pieces about six are known troublemakers, three are short plain names and one is
    /// any text. Plain names matter too, as a climb like "ab/../.." needs something to climb out
    /// of. The 300 letters exceed the 255 that common file systems allow for one name.
    /// </summary>
    private static readonly Gen<string> s_piece = Gen.Frequency(
        (6, Gen.OneOf(
            Gen.Const(".."), Gen.Const("."), Gen.Const(""), Gen.Const("GameDatas"), Gen.Const("DLC"),
            Gen.Const("PlayerInfo.json"), Gen.Const("precious.txt"), Gen.Const("a\\..\\.."), Gen.Const("nul\0"),
            Gen.Const("%2e%2e"), Gen.Const("~"), Gen.Const(new string('x', 300)))),
        (3, Gen.String[Gen.Char["abAB09._-"], 1, 8]),
        (1, Gen.String[0, 6]));

    /// <summary>An id, name or archive entry, often made to climb out of its folder.</summary>
    private static readonly Gen<string> s_name = Gen.Select(
        Gen.OneOf(Gen.Const(""), Gen.Const("/"), Gen.Const("./"), Gen.Const("\\")), s_piece.Array[1, 4],
        Gen.OneOf(Gen.Const('/'), Gen.Const('\\')), (start, pieces, separator) => start + string.Join(separator, pieces));

    /// <summary>
    /// Publish appends the song's index to these. The first leads to the archives that it serves,
    /// as in files/0, so a bad archive is really unpacked; the others try different schemes, a
    /// missing one and a climb.
    /// </summary>
    private static readonly Gen<string> s_address = Gen.OneOf(
        Gen.Const(Host + "files/"), Gen.Const("file:///etc/"), Gen.Const("ftp://cdn.test/"), Gen.Const("javascript:"),
        Gen.Const("//cdn.test/"), Gen.Const(""), Gen.Const(Host + "../../"));

    /// <summary>
    /// One shared array, because World.Show finds the sound pictures by comparing references. An
    /// equal copy would not count as sound there.
    /// </summary>
    private static readonly byte[] s_good = Png();

    /// <summary>
    /// Besides the sound picture: up to 64 random bytes, possibly none, a picture cut in half, and
    /// one that is well formed but a pixel longer than allowed.
    /// </summary>
    private static readonly Gen<byte[]> s_picture = Gen.OneOf(
        Gen.Const(s_good), Gen.Byte.Array[0, 64], Gen.Const(s_good[..(s_good.Length / 2)]),
        Gen.Const(Images.EncodePng(Images.Draw(Images.LongestSide + 1, 1, (canvas, _) => canvas.Clear(SKColors.Red)))));

    /// <summary>
    /// Three in four are real archives whose entry names are the hostile part, and the rest are
    /// random bytes. Empty entry names are filtered out.
    /// </summary>
    private static readonly Gen<byte[]> s_archive = Gen.Frequency(
        (3, Gen.Select(s_name.Where(name => name != ""), Gen.Byte.Array[0, 16]).Array[1, 4].Select(entries => Zip(entries))),
        (1, Gen.Byte.Array[0, 64]));

    /// <summary>
    /// One to three of each, which keeps a failing world short enough to read and still lets items
    /// collide.
    /// </summary>
    private static readonly Gen<World> s_world = Gen.Select(
        Gen.Select(s_name, s_address, s_archive).Array[1, 3], Gen.Select(s_name, s_picture).Array[1, 3], s_name.Array[1, 3],
        (songs, pictures, names) => new World(songs, pictures, names));

    /// <summary>
    /// Runs 40 worlds on a single thread, since the managers are static instances and two rigs side
    /// by side would share them.
    /// </summary>
    [Fact]
    public void Hostile_ids_archives_and_pictures_write_nothing_outside_the_content_folder_and_the_downloads_go_on() =>
        s_world.Sample(world =>
        {
            using var rig = new ContentRig();
            rig.App.WriteFile("precious.txt", "mine");
            rig.App.WriteFile("GameDatas/precious.txt", "mine");
            // Taken once the precious files are there and before the world is published, so what
            // differs later was done by the content.
            var before = FilesOutsideContent(rig);

            world.Publish(rig);
            // Waits for the sound song, avatar and flag, which must arrive although they stand
            // among the hostile ones.
            rig.Stage.Until(() => rig.Has("SongData/Good/moves/a.json") && rig.Has("AvatarData/1.png") && rig.Has("Flags/FR.png"));
            // Failed downloads are tried again after a delay; two more delays give later tries
            // their chance to do harm before the files are compared.
            rig.Stage.Wait(2 * DownloadManager.RetryDelaySeconds);
            // Comes before the comparison, so that loading the hostile names is covered by it and
            // not just downloading them.
            world.Show(rig);

            Assert.Equal(before, FilesOutsideContent(rig));
            Assert.All(ContentFiles(rig), file => Assert.Contains(file.Split('/')[0], s_contentTops));
            // Runs after the check of the top-level names, which does not list last.json.
            rig.Serve("last", "{}");
            DownloadManager.Instance.Download(new(Host + "last", "last", 1, "last.json", ContentType.Other, null, 3));
            rig.Stage.Until(() => rig.Has("last.json"));
        }, iter: 40, threads: 1);

    /// <summary>
    /// Maps each path to its text, so a precious file that is overwritten shows up as well as one
    /// that is added or removed.
    /// </summary>
    private static Dictionary<string, string> FilesOutsideContent(ContentRig rig) => Files(rig.App.DataFolder)
        .Where(file => !file.StartsWith("DLC/", StringComparison.Ordinal) && !IsOwnRecord(Path.GetFileName(file)))
        .ToDictionary(file => file, rig.App.ReadFile);

    // A record is saved with the copy it replaces beside it.
    private static bool IsOwnRecord(string name) => s_ownRecords.Contains(
        name.EndsWith(SaveFile.PreviousSuffix, StringComparison.Ordinal) ? name[..^SaveFile.PreviousSuffix.Length] : name);

    private static IEnumerable<string> ContentFiles(ContentRig rig) => Files(rig.App.PathOf("DLC"));

    /// <summary>
    /// Gives paths relative to the folder and with forward slashes, which the prefix test and the
    /// split by callers rely on.
    /// </summary>
    private static IEnumerable<string> Files(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'));

    /// <summary>Songs, playlists, packs, avatars and flags named by the server, next to one of each that is sound.</summary>
    private sealed record World(
        (string Id, string Address, byte[] Archive)[] Songs, (string Id, byte[] Picture)[] Pictures, string[] Names)
    {
        /// <summary>
        /// Serves each item before the load that names it, and waits only for the avatar and flag
        /// indexes. The downloads themselves are left to the caller.
        /// </summary>
        public void Publish(ContentRig rig)
        {
            List<SongInfo> songs = [Song("Good")];
            foreach (var (index, (id, address, archive)) in Songs.Index())
            {
                // Served under its index and not its id, which may be no usable path at all.
                rig.Serve($"files/{index}/bundle.zip", archive);
                songs.Add(new SongInfo { id = id, version = 1, @base = address + index });
            }

            List<SongCategory> playlists = [new() { id = "list", songs = ["Good"], images = rig.Picture("sound") }];
            foreach (var (index, (id, picture)) in Pictures.Index())
            {
                rig.Serve($"picture/{index}", picture);
                // One offer serves as both cover and preview, so a single bad picture goes through
                // more than one kind of cover.
                List<PlaylistImages> offered = [new() { publicUrl = $"{Host}picture/{index}", timestamp = "1" }];
                // Playlists at even positions are featured, so a world with two or more pictures
                // has both sorts.
                playlists.Add(new() { id = id, isFeatured = index % 2 == 0, images = offered, previewImages = offered });
            }

            rig.Load([.. songs], [.. playlists]);
            var packs = Pictures.Select((picture, index) => new SongPackManager.SongPackItem
            {
                name = picture.Id,
                songPackImages = [new() { publicUrl = $"{Host}picture/{index}", timestamp = "1" }],
            });
            SongPackManager.Instance.ParseSongPackData(new() { data = [.. packs] });

            rig.Serve("1.png", Png());
            rig.Serve("fr.png", Png());
            // There may be more names than pictures, so the index wraps round: three names over
            // two pictures take 0, 1 and 0. The sound address goes last, in line with the id "1"
            // appended below.
            var urls = Names.Select((_, index) => $"{Host}picture/{index % Pictures.Length}").Append(Host + "1.png");
            // An avatar index whose ids are not all numbers is not read at all; the addresses may be anything.
            var ids = Names.Select((_, index) => $"{index + 2}").Append("1");
            rig.Serve("avatars", Json.Write(ids.Zip(urls).ToDictionary()));
            // Names can repeat or even be "FR", and a dictionary refuses duplicate keys, hence
            // Distinct. FR keeps its sound address in either case.
            var flags = Names.Append("FR").Distinct().ToDictionary(code => code, code => code == "FR" ? "/fr.png" : "/" + code);
            rig.Serve("web/FlagInfo.json", Json.Write(new { country = flags, timestamp = "1" }));
            rig.Settled(AvatarPlayerData.Instance.InitAvatarPlayerDatas(Host));
            rig.Settled(FlagManager.Instance.InitFlagDatas());
        }

        /// <summary>Puts what the server named on screen, as the views do.</summary>
        public void Show(ContentRig rig)
        {
            // Sends each name through the avatar, flag and cover loads and the reading of moves.
            // No result is checked here: the names must not throw, and the caller compares the
            // files afterwards.
            foreach (var name in Names)
            {
                AvatarPlayerData.Instance.LoadAvatarAsync(name, rig.Stage.Add(new Picture()));
                FlagManager.Instance.SetFlagTexture(rig.Stage.Add(new Picture()), name, showPlaceholder: false);
                rig.Stage.Add(new Picture()).Load(ResourceManager.coversGroupId, SongData.Instance.GetSongCoverFileName(name));
                DownloadContentManager.Instance.LoadBinaryResource(BasicFunc.getSongMoveSource(name, 0));
            }

            // Kept in the order of Pictures, as the covers are matched with their ids by position.
            var covers = Pictures.Select(picture => (picture.Picture, Shown: rig.Stage.Add(new Picture()))).ToList();
            foreach (var ((id, _), (_, shown)) in Pictures.Zip(covers))
                shown.Load(ResourceManager.coversGroupId, SongData.Instance.GetCategoryCoverFileName(id));
            var sound = rig.Stage.Add(new Picture());
            sound.Load(ResourceManager.coversGroupId, SongData.Instance.GetCategoryCoverFileName("list"));
            rig.Stage.Wait(1);

            // The sound cover must be up by now, which also shows that the wait was long enough
            // for the empty pictures below to mean a failed load.
            Assert.NotNull(sound.Image);

            // A picture that cannot be used is a failed load, whatever its file holds. Playlists of one id share a
            // cover, so a sound picture of the same id may stand in for it.
            var soundFiles = Pictures.Where(picture => picture.Picture == s_good)
                .Select(picture => SongData.Instance.GetCategoryCoverFileName(picture.Id)).ToHashSet();
            // Compares cover file names and not ids, as it is the file that two playlists would
            // share.
            var unusable = covers.Zip(Pictures)
                .Where(pair => !soundFiles.Contains(SongData.Instance.GetCategoryCoverFileName(pair.Second.Id)));
            Assert.All(unusable, pair => Assert.Null(pair.First.Shown.Image));
        }

        /// <summary>
        /// The text by which a failing world is reported, with ids and addresses but without the
        /// bytes of archives and pictures.
        /// </summary>
        public override string ToString() =>
            $"songs {Quote(Songs.Select(song => $"{song.Id} at {song.Address}"))}, pictures {Quote(Pictures.Select(p => p.Id))}, "
            + $"names {Quote(Names)}";

        /// <summary>
        /// Written as JSON, so a NUL, a backslash or an empty name stays visible in the report.
        /// </summary>
        private static string Quote(IEnumerable<string> texts) => Json.Write(texts);
    }
}
