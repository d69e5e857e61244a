/*
 * Checks the small helpers that other code builds on: numbers written as digits, the wall clock,
 * safe paths, the clearing of folders, and lookups and placement in a tree of nodes. The tests
 * share no state. Those that need a clock, nodes or files make their own stage or temporary folder
 * and dispose of it at the end.
 */
using CsCheck;
using Microsoft.Extensions.Time.Testing;

namespace Pexmoor.Tests;

public sealed class CommonTests
{
    /// <summary>
    /// CsCheck draws random numbers and bases and fails if the lambda returns false. Besides the
    /// round trip, it demands that no number is written with a leading zero, except 0 itself.
    /// </summary>
    [Fact]
    public void Every_number_survives_the_trip_through_its_digits() =>
        Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int[2, 36]).Sample((number, numberBase) =>
        {
            var digits = "";
            BasicFunc.numConvertToString(number, ref digits, numberBase);
            return (digits == "0" || digits[0] != '0') && BasicFunc.stringConvertToNumber(digits, numberBase) == number;
        });

    /// <summary>
    /// In base 36, Z is 35 and a is 10, so "0Z1a" is 35 * 1296 + 1 * 36 + 10 = 45406.
    /// </summary>
    [Theory]
    [InlineData("0Z1a", 45406)]
    [InlineData("", 0)]
    [InlineData("11-1", 0)]
    [InlineData("00000001", 0)]
    public void Digits_are_read_in_either_case_and_bad_ones_give_zero(string digits, int expected) =>
        Assert.Equal(expected, BasicFunc.stringConvertToNumber(digits, 36));

    [Fact]
    public void The_wall_clock_counts_local_time_so_summer_puts_it_an_hour_ahead()
    {
        var summer = new FakeTimeProvider(new DateTimeOffset(2031, 7, 1, 0, 0, 0, TimeSpan.Zero));
        // A made-up zone, two hours ahead of UTC with one more from April to October, keeps the
        // test free of the machine's own zone and its rules.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 4, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, 10, 1));
        summer.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(2), "", "", "", [rule]));
        using var stage = new TestStage(summer);

        // In July this zone is three hours ahead of UTC, but the expected value is only one ahead:
        // the base offset does not show, the summer hour does.
        Assert.Equal(summer.GetUtcNow().AddHours(1).ToUnixTimeMilliseconds(), BasicFunc.getCurrentTime());
    }

    [Fact]
    public void Song_files_are_found_by_id_coach_and_move()
    {
        Assert.Equal("SongData/abc/moves/abc_moves0.json", BasicFunc.getSongMoveSource("abc", 0));
        Assert.Equal("SongData/abc/classifiers_WIIU/spin.msm", BasicFunc.getSongClassfierSource("abc", "spin"));
        Assert.Equal(Path.Join("songs", "moves", "a.json"), SafePath.Inside("songs", "moves/a.json"));
    }

    /// <summary>
    /// Each name goes through four ways of making a path, and all four must answer null rather than
    /// throw, also for an empty or missing name.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("a/../../b")]
    [InlineData("/etc")]
    [InlineData("a\\b")]
    [InlineData("a\0")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_that_could_leave_its_folder_makes_no_path(string? name) => Assert.All(
        [
            SafePath.Combine("songs", name), SafePath.Inside("songs", name),
            BasicFunc.getSongMoveSource(name, 0), BasicFunc.getSongClassfierSource("abc", name),
        ],
        Assert.Null);

    /// <summary>
    /// 'é' takes two bytes, so 127 of them and an "a" make 255 bytes, which is accepted, and 128
    /// make 256, which is not. The control character is refused whatever the length. The last two
    /// cases lie on either side of the limit for the whole path.
    /// </summary>
    public static TheoryData<string, bool> Lengths => new()
    {
        { new string('é', 127) + "a", true },
        { new string('é', 128), false },
        { "move\u0007", false },
        { PathBelowSongs(SafePath.MaxPathBytes), true },
        { PathBelowSongs(SafePath.MaxPathBytes + 1), false },
    };

    /// <summary>Names count their bytes in UTF-8, as the disk does, and so do whole paths.</summary>
    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_path_is_made_only_of_names_and_to_a_length_that_a_disk_takes(string path, bool isMade) =>
        Assert.Equal(isMade, SafePath.Inside("/songs", path) is not null);

    [Fact]
    public void Clearing_a_folder_takes_read_only_files_and_links_but_not_what_they_lead_to()
    {
        using var temp = new TempFolder();
        var (doomed, outside) = (Path.Join(temp.Path, "doomed"), Path.Join(temp.Path, "outside"));
        // Neither folder exists yet; the write creates the folders it needs.
        AtomicFile.WriteAllText(Path.Join(outside, "precious"), "kept");
        AtomicFile.WriteAllText(Path.Join(doomed, "deep", "locked"), "");
        File.SetAttributes(Path.Join(doomed, "deep", "locked"), FileAttributes.ReadOnly);
        Directory.CreateSymbolicLink(Path.Join(doomed, "link"), outside);
        Directory.CreateSymbolicLink(Path.Join(doomed, "dangling"), Path.Join(temp.Path, "gone"));

        FileManager.ClearDirectory(doomed + "/");

        // The listing would throw if the folder were gone, so this also shows that the folder
        // itself stays.
        Assert.Empty(Directory.GetFileSystemEntries(doomed));
        Assert.Equal("kept", File.ReadAllText(Path.Join(outside, "precious")));
    }

    [Fact]
    public void Lookups_go_depth_first_and_only_interfaces_match()
    {
        using var stage = new TestStage();
        // Two buttons share the name. The one looked for lies a level deeper but in the first
        // branch, so a search level by level would find the other one.
        var deep = new Button { Name = "match" };
        var root = new Node(new Node(deep), new Button { Name = "match" });

        Assert.Same(deep, root.FindSceneObject("match"));
        Assert.Same(deep, root.GetInterfaceInChildren<IPressHandler>());
        Assert.Empty(root.GetInterfacesInChildren<Button>());
        Assert.Equal("[GetInterfacesInChildren] Specified type is not an interface!", stage.LogLines.Single().Text);
    }

    /// <summary>
    /// The bounds are passed as 10 and 2, the larger first, and still hold 0 up to 2 and 12 down to
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 2)]
    [InlineData(12, 10)]
    public void Clamp_takes_its_bounds_in_either_order(int value, int expected) =>
        Assert.Equal(expected, BasicFunc.Clamp(value, 10, 2));

    [Fact]
    public void One_axis_of_a_nodes_place_and_scale_changes_alone_also_under_a_scaled_parent()
    {
        using var stage = new TestStage();
        var node = new Node().Sized(100).At(Anchor.Center);
        var parent = stage.Add(new Node(node) { Scale = 2 });

        node.SetPositionX(300);
        node.SetScaleY(0.5f);

        // The new x is the centre on the canvas, not within the parent: 300 with a width of 100 *
        // 2 gives 200 to 400. The height is 100 * 2 * 0.5 = 100 around an unchanged centre of
        // 1170.
        Assert.Equal(new SKRect(200, 1120, 400, 1220), node.CanvasBounds);
        Assert.Same(parent, node.GetRootParent());
    }

    /// <summary>A relative path that makes a whole path of this many bytes below "/songs", in names of 100 letters.</summary>
    private static string PathBelowSongs(int bytes)
    {
        var names = new List<string>();
        // Each turn takes one name and the slash before it off the bytes that are left, until none
        // remain.
        for (var left = bytes - "/songs".Length; left > 0;)
        {
            var letters = Math.Min(100, left - 1);
            // A single byte left over would have room for a slash but for no letter. Shortening
            // this name by one leaves two: with 102 left, the names get 99 letters and then 1, and
            // 100 + 2 bytes are used up.
            if (left - letters - 1 == 1)
                letters--;
            names.Add(new string('a', letters));
            left -= letters + 1;
        }

        return string.Join('/', names);
    }
}
