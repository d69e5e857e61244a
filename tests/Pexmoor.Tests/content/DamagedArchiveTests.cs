/*
 * Puts song archives through the app's download path, served from memory by ContentRig, and checks
 * what ends up in the song's folder and in the save list. A test serves an archive, loads a
 * catalogue that lists the song, lets the downloads run and then compares files and version. For
 * the refusals, a sound first version is stored before the damaged second one, so that file hashes
 * can show that nothing changed. Damages are plain names: Damaged turns a name into an archive
 * built from UpdateFiles, and Patch alters header bytes that ZipArchive itself would write
 * correctly.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Pexmoor.LocalServer;
using static Pexmoor.Tests.ContentRig;

namespace Pexmoor.Tests;

/// <summary>A song's update whose archive is damaged in one way each time, after its first archive was stored.</summary>
public sealed class DamagedArchiveTests : IDisposable
{
    /// <summary>
    /// Only the second version has this file, so finding it in the song's folder shows that the
    /// update was stored. UpdateFiles must keep it last, because Damaged reads its length from
    /// files[^1].
    /// </summary>
    private const string Extra = "extra.bin";

    /// <summary>
    /// A constant because the test also compares against it: this case needs a disk prepared as
    /// well as an archive.
    /// </summary>
    private const string HalfWay = "a file that cannot be replaced, after others were";

    /// <summary>
    /// Shared by all tests of the class and only read; the names below derive from its id.
    /// </summary>
    private static readonly Song s_song = new Catalogue(Catalogue.MinSongCount).Songs[0];

    private readonly ContentRig _rig = new();

    private static string Id => s_song.Id;

    private static string Moves => $"moves/{Id}_moves0.json";

    /// <summary>
    /// Load publishes a small archive of its own only where this path has none yet, so a test must
    /// serve its archive before the first Load.
    /// </summary>
    private static string Archive => $"songs/{Id}/bundle.zip";

    /// <summary>
    /// Each name needs an arm in Damaged, which throws on a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "cut short", "one name twice", "one name twice in another case", "a file where a folder must be", "a wrong sum",
        "more data than declared, stored", "more data than declared, packed", "less data than declared",
        "moves with NaN", "moves with 1e999", "a gold mark of 1e999", "deeply nested moves", "moves without a length",
        "a classifier that is not one", "more files than an archive may hold", "a cover that is no picture",
        "a coach picture cut short", "a thumbnail of another format", "a name of 60 KB", "a name of 256 bytes in 128 letters",
        "1,000 nested folders of ten letters", "folders deeper than a song's", "a coach without moves",
        "a move without its classifier", "moves that name classifiers the archive lacks", HalfWay,
    ];

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first version is stored, the damaged second one is offered until the app gives up, and
    /// then a sound second one is asked for by hand. The last part shows that a refusal leaves
    /// nothing behind that blocks a later update.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_archive_is_refused_three_times_leaves_the_song_as_it_was_and_waits_to_be_asked_for(string damage)
    {
        _rig.Serve(Archive, SongArchive.Of(s_song));
        _rig.Load([SongOfVersion(1)]);
        _rig.Drain();
        // Without such a disk the HalfWay case returns early and passes without checking anything.
        // The disk is disposed when the method ends, before Dispose takes down the rig whose
        // folder links to it.
        using var disk = damage == HalfWay ? SmallDisk.TryMake(megabytes: 1) : null;
        if (damage == HalfWay)
        {
            // Only root may mount a disk of its own.
            if (disk is null)
                return;
            LockOldFileIn(disk);
        }

        // Taken after LockOldFileIn, so that the comparison below starts from the folder as the
        // update finds it.
        var before = SongFiles();
        // Guards the comparison: if the first version had not been stored, an unchanged folder
        // would prove nothing.
        Assert.Contains(Moves, before.Keys);

        _rig.Serve(Archive, Damaged(damage));
        _rig.Load([SongOfVersion(2)]);
        // Counts from the catalogue request and not from the present end of the list, since
        // downloads may already have been asked for while Load was settling.
        var asked = _rig.Asked.LastIndexOf("songs/published") + 1;
        _rig.Stage.Until(() => SongData.Instance.IsSongUndownloadable(Id), seconds: 4 * DownloadManager.RetryDelaySeconds);
        // Two more retry delays pass after the song is given up, so that a fourth request would
        // show in the count.
        _rig.Stage.Wait(2 * DownloadManager.RetryDelaySeconds);

        Assert.Equal(3, _rig.Asked[asked..].Count(path => path == Archive));
        Assert.True(DownloadManager.Instance.IsIdle);
        Assert.Equal(1, SongData.Instance.FindInSongSaveList(Id)?.version);
        Assert.Equal(before, SongFiles());
        Assert.Empty(Leftovers());

        // The sound update has no file named by Locked, so in the HalfWay case too it has nothing
        // to replace on the read-only disk.
        _rig.Serve(Archive, Update());
        SongData.Instance.DownloadSongAgain(Id);
        _rig.Drain();

        Assert.Equal(2, SongData.Instance.FindInSongSaveList(Id)?.version);
        Assert.False(SongData.Instance.IsSongUndownloadable(Id));
        Assert.Contains(Extra, SongFiles().Keys);
    }

    /// <summary>
    /// One archive serves both cases, as it holds extra.bin as a file and zz as a folder. Each case
    /// puts an old entry of the opposite kind under one of these names.
    /// </summary>
    [Theory]
    [InlineData("a file where a folder must go")]
    [InlineData("a folder where a file must go")]
    public void Old_files_in_the_way_of_an_update_give_way_to_it_before_any_new_file_moves(string blocker)
    {
        _rig.Serve(Archive, SongArchive.Of(s_song));
        _rig.Load([Song(Id)]);
        _rig.Drain();
        var folder = _rig.App.PathOf($"DLC/SongData/{Id}/");
        if (blocker == "a folder where a file must go")
        {
            // The folder is given a file of its own, so that removing it takes more than deleting
            // an empty folder.
            Directory.CreateDirectory(folder + Extra);
            File.WriteAllText(folder + Extra + "/old.txt", "old");
        }
        else
        {
            // A plain file named zz keeps the folder for zz/late.bin from being created.
            File.WriteAllText(folder + "zz", "old");
        }

        // Last in the archive, so that every other file would have moved before it.
        _rig.Serve(Archive, Pack([.. UpdateFiles(), ("zz/late.bin", [1, 2, 3])]));
        _rig.Load([Song(Id, version: 2)]);
        _rig.Drain();

        Assert.Equal(2, SongData.Instance.FindInSongSaveList(Id)?.version);
        Assert.True(File.Exists(folder + Extra));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder + "zz/late.bin"));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void Dances_that_keep_finding_a_stored_song_without_moves_fetch_it_no_more_often_than_its_tries()
    {
        // A song that the catalogue gives no coaches needs no moves to be stored, and the dance finds none.
        _rig.Load([Song("Bare")]);
        _rig.Drain();
        // Taken once the song is stored, so the first download does not count towards the tries.
        var asked = _rig.Asked.Count;

        // Twice as many dances as tries, so that the later ones meet a song already given up: with
        // three tries, six dances would still make three requests.
        for (var dance = 0; dance < 2 * DownloadFileData.Tries; dance++)
        {
            GameManager.Instance.InitDanceManager("Bare", 0, 0);
            Assert.True(GameManager.Instance.CannotScore);
            // Lets the request that a dance caused end before the next dance starts, so that each
            // dance has its own chance to ask.
            _rig.Drain();
        }

        Assert.Equal(DownloadFileData.Tries, _rig.Asked[asked..].Count(path => path == "songs/Bare/bundle.zip"));
        Assert.True(SongData.Instance.IsSongUndownloadable("Bare"));
    }

    [Fact]
    public void A_picture_larger_than_the_other_checked_files_may_be_is_stored_with_its_song()
    {
        using var noise = new SKBitmap(800, 800);
        // Random pixels hardly pack, so the PNG stays near its raw size, about 2.5 MB for 800 by
        // 800 pixels of four bytes.
        Random.Shared.NextBytes(noise.GetPixelSpan());
        var coach = Images.EncodePng(SKImage.FromBitmap(noise));
        // The range includes its lower end, hence the added one: the picture must be strictly
        // larger than the limit, or the test would show nothing.
        Assert.InRange(coach.Length, ArchiveCheck.MaxReadBytes + 1, int.MaxValue);

        var coachName = Files(SongArchive.Of(s_song)).First(file => file.Name.EndsWith("_coach_1@2x.png", StringComparison.Ordinal)).Name;
        // The old coach picture is left out before the large one goes in under its name, since an
        // archive with one name twice is refused.
        _rig.Serve(Archive, Pack([.. Files(SongArchive.Of(s_song)).Where(file => file.Name != coachName), (coachName, coach)]));
        _rig.Load([Song(Id)]);
        _rig.Drain();

        Assert.Equal(1, SongData.Instance.FindInSongSaveList(Id)?.version);
        // An equal length shows that the picture was stored whole, not skipped or cut at the
        // limit.
        Assert.Equal(coach.Length, new FileInfo(_rig.App.PathOf($"DLC/SongData/{Id}/{coachName}")).Length);
    }

    [Fact]
    public void An_archive_written_with_the_records_for_large_zips_is_stored()
    {
        // With sizesInExtra, the usual size field of each entry holds only uint.MaxValue, so a
        // reader has to take the real size from the extra field and the directory's place from the
        // large end record.
        _rig.Serve(Archive, WithLargeRecords(SongArchive.Of(s_song), sizesInExtra: true));
        _rig.Load([Song(Id)]);
        _rig.Drain();

        Assert.Equal(1, SongData.Instance.FindInSongSaveList(Id)?.version);
        Assert.Contains(Moves, SongFiles().Keys);
    }

    /// <summary>The song as the catalogue lists it, with as many coaches as its archive has moves.</summary>
    private static SongInfo SongOfVersion(long version)
    {
        var song = Song(Id, version: version);
        // A song listed without coaches needs no moves to be stored, so without this count the
        // case of a coach without moves would not be refused.
        song.coaches = s_song.Coaches;
        return song;
    }

    /// <summary>
    /// Puts a file of the first version where it cannot be moved: in a folder of the song that is a read-only disk. An
    /// update that replaces it moves every other file first.
    /// </summary>
    private void LockOldFileIn(SmallDisk disk)
    {
        // Written before the disk turns read-only, as it could not be afterwards. The link then
        // makes the disk appear as the folder zz of the song, with late.bin in it.
        File.WriteAllBytes(Path.Join(disk.Path, Locked.Split('/')[1]), [7, 7, 7]);
        disk.MakeReadOnly(true);
        Directory.CreateSymbolicLink(_rig.App.PathOf($"DLC/SongData/{Id}/{Locked.Split('/')[0]}"), disk.Path);
    }

    /// <summary>
    /// Exactly one folder and one file name, because LockOldFileIn uses the first part for the link
    /// and the second for the file on the disk.
    /// </summary>
    private const string Locked = "zz/late.bin";

    /// <summary>The second version: other moves, and a file that the first lacks, which the damage follows.</summary>
    private static (string Name, byte[] Content)[] UpdateFiles() =>
    [
        .. Files(SongArchive.Of(s_song)).Select(file => file.Name == Moves ? (file.Name, [.. file.Content, (byte)' ']) : file),
        (Extra, Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("a file that packs well ", 40)))),
    ];

    private static byte[] Update() => Pack(UpdateFiles());

    /// <summary>
    /// Starts from the files of a sound update, so that the named damage is the one reason to
    /// refuse the result. Most cases change the list of files before packing, while wrong sums and
    /// lengths are patched into the finished bytes. The HalfWay archive is itself sound and fails
    /// only through the disk.
    /// </summary>
    private static byte[] Damaged(string damage)
    {
        var files = UpdateFiles();
        // The text has 23 characters and is repeated 40 times, which makes 920 bytes; the length
        // cases therefore declare 919 or 921.
        var extraLength = files[^1].Content.Length;
        return damage switch
        {
            "cut short" => Update()[..(Update().Length / 2)],
            "one name twice" => Pack([.. files, (Moves, "[]"u8.ToArray())]),
            "one name twice in another case" => Pack([.. files, (Moves.ToUpperInvariant(), "[]"u8.ToArray())]),
            "a file where a folder must be" => Pack([.. files, ("moves", [1])]),
            "a wrong sum" => Patch(Update(), Extra, crc: sum => sum ^ 1),
            "more data than declared, stored" =>
                Patch(Pack(files, CompressionLevel.NoCompression), Extra, length: extraLength - 1),
            "more data than declared, packed" => Patch(Update(), Extra, length: extraLength - 1),
            "less data than declared" => Patch(Update(), Extra, length: extraLength + 1),
            "moves with NaN" => WithMoves("""[{"time":NaN,"duration":500,"name":"a"}]"""),
            "moves with 1e999" => WithMoves("""[{"time":0,"duration":1e999,"name":"a"}]"""),
            "a gold mark of 1e999" => WithMoves("""[{"time":0,"duration":500,"name":"a","goldMove":1e999}]"""),
            "deeply nested moves" => WithMoves($$"""[{"time":0,"duration":500,"name":"a","goldMove":{{Nested(64)}}}]"""),
            "moves without a length" => WithMoves("""[{"time":0,"name":"a"}]"""),
            "a classifier that is not one" => Replacing(files.First(file => file.Name.EndsWith(".msm")).Name, [1, 2, 3]),
            "more files than an archive may hold" => Pack([.. files, .. Enumerable.Range(0, ProcessFileOnDrive.MaxEntries)
                .Select(index => ($"many/{index}", (byte[])[]))]),
            "a cover that is no picture" => Replacing(Named("_cover.jpg"), "<html>Not here</html>"u8.ToArray()),
            "a coach picture cut short" => Replacing(Named("_coach_1@2x.png"), Content(Named("_coach_1@2x.png"))[..^40]),
            "a thumbnail of another format" => Replacing(Named("_thumb@2x.jpg"), TestPictures.Gif()),
            "a name of 60 KB" => Pack([.. files, (new string('n', 60_000), [1])]),
            "a name of 256 bytes in 128 letters" => Pack([.. files, (new string('é', 128), [1])]),
            "1,000 nested folders of ten letters" => Pack([.. files, (string.Concat(Enumerable.Repeat("tenletters/", 1_000)) + "f", [1])]),
            "folders deeper than a song's" => Pack([.. files, ("a/b/c/d/e/f/g/h/i/j.bin", [1])]),
            "a coach without moves" => Pack([.. files.Where(file => file.Name != Moves)]),
            "a move without its classifier" => Pack([.. files.Where(file => file.Name != Named(".msm"))]),
            "moves that name classifiers the archive lacks" => WithMoves(Json.Write(Enumerable.Range(0, 4_999)
                .Select(move => new { time = move * 10, duration = 10, name = $"elsewhere{move}" }))),
            HalfWay => Pack([.. files, (Locked, [8, 8, 8])]),
            _ => throw new ArgumentException(damage),
        };

        // Takes the first match and throws if there is none, so a change in the song's file names
        // fails loudly here.
        string Named(string end) => files.First(file => file.Name.EndsWith(end, StringComparison.Ordinal)).Name;

        byte[] Content(string name) => files.First(file => file.Name == name).Content;

        // The other files stay as they are, so the classifiers are still there and only the text
        // of the moves can be at fault.
        byte[] WithMoves(string moves) => Replacing(Moves, Encoding.UTF8.GetBytes(moves));

        // In its place, so that the file is not also there twice.
        byte[] Replacing(string name, byte[] content) =>
            Pack([.. files.Where(file => file.Name != name), (name, content)]);

        // A depth of 2 gives [[]], which is well-formed JSON, so only the depth can be objected
        // to.
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);
    }

    /// <summary>
    /// Names are not checked for duplicates, since CreateEntry accepts a name again; the cases with
    /// one name twice rely on this.
    /// </summary>
    private static byte[] Pack((string Name, byte[] Content)[] files, CompressionLevel level = CompressionLevel.Fastest)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files)
            {
                // Disposed at the end of each turn, because a ZipArchive being created allows one
                // open entry at a time.
                using var entry = archive.CreateEntry(name, level).Open();
                entry.Write(content);
            }
        }

        // Read only after the archive is disposed, which is when it writes the central directory;
        // ToArray still works on the closed stream.
        return bytes.ToArray();
    }

    private static (string Name, byte[] Content)[] Files(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        // The list is filled before the archive is disposed, so the contents outlive it, in the
        // archive's order.
        return [.. archive.Entries.Select(entry =>
        {
            using var content = new MemoryStream();
            using (var stream = entry.Open())
                stream.CopyTo(content);
            return (entry.FullName, content.ToArray());
        })];
    }

    /// <summary>Changes what the local and the central header of one file say of it.</summary>
    private static byte[] Patch(byte[] zip, string name, Func<uint, uint>? crc = null, int? length = null)
    {
        const uint LocalHeader = 0x04034b50, CentralHeader = 0x02014b50;
        var bytes = zip.ToArray();
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var patched = 0;
        // Goes through every place where the name's bytes occur, as they stand in both headers and
        // might also turn up in a file's content.
        for (var from = 0; bytes.AsSpan(from).IndexOf(nameBytes) is var found and >= 0; from += found + nameBytes.Length)
        {
            // Each header ends with the name, at a fixed distance from its sum and its length.
            var at = from + found;
            // A local header has 30 bytes before the name, with the sum at 14 and the unpacked
            // length at 22, hence 16 and 8 back from the name. A central header has 46, with them
            // at 16 and 24, hence 30 and 22 back. Other hits give -1 and are skipped.
            var (crcAt, lengthAt) = SignatureAt(at - 30) == LocalHeader ? (at - 16, at - 8)
                : SignatureAt(at - 46) == CentralHeader ? (at - 30, at - 22) : (-1, -1);
            if (crcAt < 0)
                continue;

            var sum = bytes.AsSpan(crcAt, sizeof(uint));
            // Without a crc function the same sum is written back, so a case can change the length
            // alone.
            BinaryPrimitives.WriteUInt32LittleEndian(sum, (crc ?? (same => same))(BinaryPrimitives.ReadUInt32LittleEndian(sum)));
            // Only the unpacked length changes; the packed size stays true, so the entry's data
            // can still be found.
            if (length is { } declared)
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(lengthAt, sizeof(int)), declared);
            patched++;
        }

        // One local and one central header are expected. Any other count would mean that the
        // archive is not damaged in the way the case says.
        Assert.Equal(2, patched);
        return bytes;

        // A hit too near the start has no room for a header before it; 0 matches neither
        // signature.
        uint SignatureAt(int at) => at >= 0 ? BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at, sizeof(uint))) : 0;
    }

    /// <summary>
    /// Maps each path, relative to the song's folder and with forward slashes, to a hash of its
    /// content, so that two snapshots differ if a file is added, lost or changed. Throws if the
    /// song has no folder.
    /// </summary>
    private Dictionary<string, string> SongFiles()
    {
        var folder = _rig.App.PathOf($"DLC/SongData/{Id}");
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'),
            file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
    }

    /// <summary>What an unpacking leaves of its own in the content folder.</summary>
    private List<string> Leftovers() =>
        [.. new DirectoryInfo(_rig.App.PathOf("DLC")).EnumerateFileSystemInfos()
            .Select(entry => entry.Name).Where(name => name.StartsWith('.'))];
}
