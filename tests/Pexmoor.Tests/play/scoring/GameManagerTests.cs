/*
 * Checks how GameManager times, weighs and reports moves, with this class itself put on the device
 * as the classifier. A song is a string such as "3 1 2!", which Install turns into a move file
 * with one move a second and Dance plays to its end. scoreMove then rates each move by the first
 * character of its name, unless _verdict is set. Results are read from the messages the rig caught
 * and from the GameManager singleton.
 */
namespace Pexmoor.Tests;

/// <summary>The rules of a song, with a classifier whose verdicts the test chooses.</summary>
public sealed class GameManagerTests : IVzScoring, IDisposable
{
    // One move of the oversize files.
    private const string Move = """{"time":0,"duration":1000,"name":"3"}""";

    private readonly DanceRig _rig = new();
    private readonly List<BufferedMove[]> _windows = [];
    private readonly List<string> _loaded = [];
    /// <summary>
    /// When null, the rating comes from the move's name.
    /// </summary>
    private Func<ScoreResult>? _verdict;

    public GameManagerTests() => _rig.App.Device.Scoring = this;

    private static GameManager Game => GameManager.Instance;

    private IEnumerable<string?> Ratings => _rig.Scores.Select(score => (string?)score["rating"]);

    private IEnumerable<int> MoveNumbers => _rig.Scores.Select(score => (int)score["moveNr"]!);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The total is scaled by what a perfect dance of the same song would earn, so one move or
    /// nine, with gold or without, end at the same top.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("3 3 3")]
    [InlineData("3 3 3 3 3 3 3! 3 3!")]
    public void A_perfect_song_of_any_length_gives_the_top_score(string song)
    {
        Dance(song);

        Assert.Equal(GameManager.MAX_SCORE, _rig.Totals[^1]);
    }

    [Fact]
    public void Fire_and_gold_moves_shape_the_total_and_the_bar_lags_one_move()
    {
        // The top score of 13333 over a raw 23 makes a raw point worth about 579.7. The sixth move
        // adds 1.5 of them (870). The gold move rated 2 counts in full, 5 times 1.5 or 7.5 points
        // (4348), while the gold move rated 1 adds nothing.
        Dance("3 3 3 3 3 3 1 2! 1!");

        // Raw: five moves of 1, one on fire, a third off it again, a gold move back on fire, and a lost one; 23 is perfect.
        Assert.Equal([580, 1159, 1739, 2319, 2898, 3768, 3961, 8309, 8309], _rig.Totals);
        Assert.Equal(["perfect", "ok", "yeah", "bad"], Ratings.TakeLast(4));
        Assert.All(_rig.Scores, score => Assert.Equal(7, (int)score["songNr"]!));

        Dance("3 3");
        // After two moves the bar's score is still the total of the first.
        Assert.Equal(_rig.Totals[0], Game.finalScore);
    }

    [Fact]
    public void Moves_that_pile_up_during_a_stall_are_each_sent_with_all_before_them()
    {
        Install("3 3 3 3");
        _rig.Start();
        Game.isStalling = true;
        // All four moves are over after four seconds, so they are waiting when the stall ends.
        _rig.Stage.Wait(5);
        Assert.Empty(_rig.Scores);

        Game.isStalling = false;
        _rig.Stage.StepAfter(0.2);
        _rig.Stage.StepAfter(0.2);

        // Quarters of 13333, rounded when sent: 3333.25, 6666.5, 9999.75 and 13333.
        Assert.Equal([3333, 6666, 10000, 13333], _rig.Totals);
    }

    /// <summary>
    /// Move 1 ends at 2000 ms and can still be scored up to 75 ms later, so a join at 2075 gets it
    /// and one at 2076 starts with move 2.
    /// </summary>
    [Theory]
    [InlineData(2075, 1)]
    [InlineData(2076, 2)]
    public void A_late_join_skips_the_moves_that_are_over_and_goes_on_from_its_score(int lateMs, int firstMove)
    {
        Install("0 0 0 3");
        _rig.Start(lateMs, earlierScore: 500);
        _rig.Stage.Wait(3);

        Assert.Equal(firstMove, MoveNumbers.First());
        // The skipped moves still count towards a perfect song, so the one good move of four earns
        // a quarter.
        Assert.Equal(500 + 3333, _rig.Totals[^1]);
    }

    [Fact]
    public void Each_video_delay_replaces_the_last()
    {
        Install("3");
        _rig.Start();
        Game.AdjustGameStartTime(300);
        Game.AdjustGameStartTime(200);
        _rig.Stage.Until(() => _rig.Scores.Count > 0);

        // The move ends at 1000 ms, plus the last delay of 200 and the 75 ms of grace. Had the
        // delays added up, it would be past 1500; the upper bound leaves room for a few frames.
        Assert.InRange(_rig.SongTime, 1276, 1340);
    }

    [Fact]
    public void The_pointers_candidate_counts_and_the_pointer_drifts_to_the_best()
    {
        // A sample every 40 ms gives four candidates, of which the first is the best.
        _rig.Stage.FramesPerSecond = 50;
        _rig.Motion = _ => new Vector3(5, -4, 1);
        // scoreMove stores the window before it asks for the verdict, so the count is 1 during the
        // first candidate.
        _verdict = () => _windows.Count == 1 ? new(0.9f, 0, 0, 3) : new(0.4f, 0, 0, 1);

        Dance("any");

        Assert.Equal(4, _windows.Count);
        // The rating sent is that of the candidate under the pointer, not the better first one.
        Assert.Equal(["ok"], Ratings);
        Assert.Equal(0.4f, Game.scorePointer, precision: 5);
        Assert.All(_windows, window => Assert.InRange(window[^1].currTime - window[0].currTime, 900, 1000));
        // The readings of 5 and -4 are held to 3.4 either way, and 1 passes unchanged.
        Assert.Equal((3.4f, -3.4f, 1), (_windows[0][0].x, _windows[0][0].y, _windows[0][0].z));
    }

    [Fact]
    public void An_impossible_rating_loses_that_move_only()
    {
        // No rating is known for 9, so move 1 sends nothing and the moves around it keep their
        // numbers.
        Dance("3 9 3");

        Assert.Equal([0, 2], MoveNumbers);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("""[{"time":0,"name":"3"}]""")]
    [InlineData("""[{"time":0,"duration":"long","name":"3"}]""")]
    public void A_song_without_usable_moves_scores_nothing_not_even_the_last_songs(string moves)
    {
        // A good song goes first, so moves left over from it would show up as scores.
        Install("3 3");
        _rig.Start();
        _rig.Install(moves, []);
        _rig.Start();
        _rig.Stage.Wait(3);

        Assert.Empty(_rig.Scores);
    }

    /// <summary>
    /// Not a number, a number too large for a double, deep nesting and a repeated key.
    /// </summary>
    [Theory]
    [InlineData("""[{"time":NaN,"duration":1000,"name":"3"}]""")]
    [InlineData("""[{"time":0,"duration":1e999,"name":"3"}]""")]
    [InlineData("""[{"time":0,"duration":1000,"name":"3","goldMove":[[[[[[[[[[1]]]]]]]]]]}]""")]
    [InlineData("""[{"time":0,"duration":1000,"name":"3","time":5}]""")]
    public void Moves_damaged_on_the_device_score_nothing_are_told_and_no_longer_count_as_downloaded(string moves)
    {
        // The song is entered as downloaded with version 4, so that its fall to NoVersion can be
        // seen.
        DatasManager.Instance.songSaveContainer.songSaveList.Add(new() { IDSong = "Song", version = 4 });
        Install("3 3");
        _rig.Start();
        // Shows that the flag is raised by the damaged file and not by the good song before it.
        Assert.False(Game.CannotScore);

        _rig.Install(moves, []);
        _rig.Start();
        _rig.Stage.Wait(3);

        Assert.True(Game.CannotScore);
        Assert.Empty(_rig.Scores);
        Assert.Equal(DownloadFileData.NoVersion, SongData.Instance.FindInSongSaveList("Song")?.version);
    }

    [Fact]
    public void Each_distinct_move_has_its_classifier_loaded_once_however_often_the_song_repeats_it()
    {
        Dance("3 1 3 3 1 2! 3");

        // The order is that of first appearance, and the "!" is part of the name.
        Assert.Equal(["3", "1", "2!"], _loaded);
        Assert.Equal(7, _rig.Scores.Count);
    }

    /// <summary>
    /// The first file has one move too many; the second has a single valid move, padded with spaces
    /// past the byte limit.
    /// </summary>
    public static TheoryData<string> OversizeMoveFiles => new()
    {
        { $"[{string.Join(',', Enumerable.Repeat(Move, SongMove.MaxMoves + 1))}]" },
        { $"[{Move}{new string(' ', (int)SongMove.MaxFileBytes)}]" },
    };

    [Theory]
    [MemberData(nameof(OversizeMoveFiles))]
    public void A_move_file_of_too_many_moves_or_bytes_is_refused_before_a_classifier_is_loaded(string moves)
    {
        // The classifier is there to be loaded, so an empty _loaded means that the file was
        // refused earlier.
        _rig.Install(moves, [("3", new byte[1])]);
        _rig.Start();
        _rig.Stage.Wait(3);

        Assert.Empty(_loaded);
        Assert.Empty(_rig.Scores);
    }

    [Fact]
    public void The_songs_end_stops_the_scoring()
    {
        Install("3 3");
        _rig.Start();
        _rig.Stage.Until(() => _rig.Scores.Count > 0);
        EventManager.Instance.SendEvent(EventSignal.SongEnd, new SongEnd());
        // The second move would have been sent about a second from here.
        _rig.Stage.Wait(2);

        Assert.Single(_rig.Scores);
    }

    [Fact]
    public void The_last_five_dances_are_kept_with_their_date()
    {
        // Eight older dances and the new one make nine; the file must hold five, the newest first.
        DatasManager.Instance.playerSaveJson.lastDancesPlayed.AddRange(Enumerable.Range(0, 8).Select(_ => new LastDancePlayed()));
        LastDancePlayerData.Instance.SaveScoreAtEndSong(0, 2, "Paper Comet", 9000);

        var saved = Json.Read<DatasManager.PlayerSaveJSON>(_rig.App.ReadFile("GameDatas/PlayerInfo.json"))!.lastDancesPlayed;
        Assert.Equal((5, "Paper Comet", "Wed 12 March 9:07"), (saved.Count, saved[0].songTitle, saved[0].date));
    }

    /// <summary>
    /// The rows sit on either side of the limits: superstar runs from 11000 to 11999, and from
    /// 12000 megastar replaces it.
    /// </summary>
    [Theory]
    [InlineData(1999, 0, false, false)]
    [InlineData(10999, 5, false, false)]
    [InlineData(11000, 5, true, false)]
    [InlineData(11999, 5, true, false)]
    [InlineData(12000, 5, false, true)]
    public void Scores_turn_into_stars_and_grades(int score, int stars, bool isSuperstar, bool isMegastar) => Assert.Equal(
        (stars, isSuperstar, isMegastar),
        (GameRule.GetStarByScore(score), GameRule.IsSuperstarAcheived(score), GameRule.IsMegastarAcheived(score)));

    int IVzScoring.load(byte[] moveName, int moveNameLength, byte[] classifier, int classifierLength)
    {
        _loaded.Add(System.Text.Encoding.UTF8.GetString(moveName, 0, moveNameLength));
        return 1;
    }

    int IVzScoring.closeScoreWrapper() => 1;

    void IVzScoring.scoreMove(
        byte[] moveName, int moveNameLength, double startTime, int duration, BufferedMove[] samples, int sampleCount,
        ref ScoreResult result)
    {
        // Keeps the array itself and ignores sampleCount, so the window checks rely on the array
        // being full.
        _windows.Add(samples);
        // "3" gives rating 3 with a score of 1, and "2!" gives rating 2 with two thirds.
        var rating = moveName[0] - '0';
        result = _verdict?.Invoke() ?? new ScoreResult(rating / 3f, 0, 0, rating);
    }

    /// <summary>One move a second, each named after the rating it gets; "!" marks a gold move.</summary>
    private void Install(string song)
    {
        var names = song.Split(' ');
        var moves = names.Select((name, i) =>
            $$"""{"time":{{i * 1000}},"duration":1000,"name":"{{name}}"{{Gold(name)}}}""");
        // A repeated name writes the same one-byte file again, which changes nothing.
        _rig.Install($"[{string.Join(',', moves)}]", names.Select(name => (name, new byte[1])));

        // The key alone makes a gold move.
        static string Gold(string name) => name.EndsWith('!') ? ",\"goldMove\":false" : "";
    }

    private void Dance(string song)
    {
        Install(song);
        _rig.Start();
        // The last move is sent shortly after it ends, hence one second more than there are moves.
        _rig.Stage.Wait(song.Split(' ').Length + 1);
    }
}
