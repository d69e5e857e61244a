/*
 * Runs the app's phone against a local server and checks the messages that pass between them: the
 * text of what the phone sends, and the signals, store values and saved data that follow from what
 * the room pushes. Apart from the join test, each test takes its phone from InRoom, and the
 * table-driven ones feed their rows to that single phone. State therefore carries from row to row,
 * and the order of the rows is part of each test. Message turns a single-quoted shorthand into
 * JSON, and HearInPlaceOfTheApp swaps the views' listeners for a list that records signal names.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>Every room message, over real sockets.</summary>
public sealed class RoomMessageTests
{
    /// <summary>
    /// Looked up at each use and not kept, so a test talks to the manager that is current for its
    /// own phone.
    /// </summary>
    private static ConnectionManager Link => ConnectionManager.Instance;

    /// <summary>
    /// Follows one join from both ends: the server's record of traffic gives the frames, while the
    /// store and the save file show what the phone made of the answer.
    /// </summary>
    [Fact]
    public async Task A_join_syncs_the_clocks_and_fills_the_store()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // Listening starts before the phone enters the room, since a signal raised during the join
        // would otherwise go unrecorded.
        var (room, joined) = (phone.Server.Room, phone.Hear(EventSignal.PlayerJoined));

        phone.EnterRoom();
        // Pushed only to draw out the pong that is compared further down.
        phone.Push("""{"func":"ping"}""");

        var sync = phone.Sent("sync");
        // The phone must hand back the very o that the server put in its first sync frame.
        Assert.Equal((long?)phone.Server.Traffic.Sent("sync")[0]["sync"]?["o"], (long?)sync["o"]);
        // The tuples are compared member by member, so r must equal t and d must be 0. A sync
        // without d reads as null there and fails.
        Assert.Equal(((long?)sync["r"], 0), ((long?)sync["t"], (int?)sync["d"]));
        // The whole text is compared, so the order of the members and the absence of spaces count
        // as well as the values.
        Assert.Equal($$"""{"func":"joinRoom","roomID":{{room.Number}},"dancercardID":"{{phone.Store.PublicID}}"}""",
            phone.Sent("joinRoom").Text);
        Assert.Equal("""{"func":"pong"}""", phone.Sent("pong").Text);
        Assert.Equal(room.Number, Assert.IsType<PlayerJoined>(Assert.Single(joined)).roomID);
        // The player alone in the room counts as 1, which is the starting point for the player
        // counts in the tests below.
        Assert.Equal((1, PlayerPresets.ReturningName, true),
            (phone.Store.NbPlayerMap, phone.Store.MasterName, phone.Store.WebviewLoaded));
        // Read from the file and not from the store, which shows that the join was written out and
        // not only held in memory.
        var saved = Json.Read<DatasManager.PlayerSaveJSON>(phone.App.ReadFile("GameDatas/PlayerInfo.json"));
        Assert.Equal((room.Number, room.ScreenId), (saved?.lastRoomNumber, saved?.prefsScreenID));
    }

    /// <summary>
    /// Sends each message through its own method in one burst, then compares the complete list of
    /// frames with the expected texts. A missing, extra, reordered or differently written frame
    /// fails the test.
    /// </summary>
    [Fact]
    public async Task Every_message_of_the_phone_arrives_as_written()
    {
        await using var phone = await InRoom();
        // The actions run in table order, and some set the store first: the later joinRoom carries
        // masterCode only because MasterCode has just become M, and registerForAutoPairing is sent
        // with roomNumber at 0. The expected texts are built with the table, so the current song
        // and category are read before anything is sent. Some arguments do not reach the wire,
        // such as the S given to SendGhostsDisable and the last 7 given to
        // SendPlayerEndScoreObject.
        var (game, store) = (GameManager.Instance, phone.Store);
        (Action Send, string Text)[] messages =
        [
            (() => Link.SendNavRestAtSong("S", "C"), "'navRest','song':'S','category':'C'"),
            (() => Link.SendNavRestAtPlaylist("C"), "'playlistSelected','category':'C'"),
            (() => Link.SendTabRest("songlist"), "'tabRest','tabName':'songlist'"),
            (Link.SendNavContinueAtSong, $"'navContinue','song':'{game.CurrentSongID}','category':'{game.CurrentCategoryID}'"),
            (Link.SendSongSelectionObject, "'songSelection'"),
            (() => Link.SendSelectSongObject("S"), "'selectSong','song':'S'"),
            (() => Link.SendSelectCoachObject(1), "'selectCoach','coach':1"),
            (() => Link.SendGhostsDisable("S", true), "'discardGhosts','ghostsDisabled':true"),
            (Link.SendDeSelectSongObject, "'deselectSong'"),
            (() => Link.VirtualPayPerPlayPurchase("S"), "'virtualPayPerPlayPurchase','trade':'S'"),
            (() => Link.SendSongLaunched("T"), "'songLaunch','token':'T'"),
            (Link.SendSongStop, "'stopSong'"),
            (() => Link.SendPlayerScoreObject(90, 3, "good", 2),
                "'playerScoredPhone','totalScore':90,'moveNr':3,'rating':'good','songNr':2"),
            (() => Link.SendNotifyData("allGoldMoves"), "'notifyData','type':'allGoldMoves'"),
            (() => Link.SendNotifyDOWPopUp(true), "'notifyDOWPopUp','showPopup':true"),
            (() => { store.IsDeviceAsController = true; Link.SendPlayerEndScoreObject(90, "H", 2, 7); },
                "'playerEndScore','totalScore':90,'horoscope':'H','songNr':2,'isDeviceAsController':true"),
            (() => { store.MasterCode = "M"; Link.SendJoinObject(7); },
                $"'joinRoom','roomID':7,'dancercardID':'{store.PublicID}','masterCode':'M'"),
            (() => Link.SendQuickJoinObject("S"), "'joinRoom','song':'S','mode':'VZP','region':'DEV'"),
            (() => { store.roomNumber = 0; Link.ManageAutoPairing(); }, "'registerForAutoPairing'"),
            (Link.SendLeaveRoomObject, "'leaveRoom'"),
        ];
        // Entering the room has already left frames in the record, and they would stand ahead of
        // the first expected one.
        phone.Server.Traffic.Clear();

        // The close follows at once, and must not take the last messages with it.
        Array.ForEach(messages, message => message.Send());
        Link.Disconnect();
        // Lets the queued frames and the close reach the server before its record is read.
        phone.Stage.Settle();

        // The record holds both directions, so the server's own frames are filtered out before the
        // comparison.
        Assert.Equal(
            messages.Select(message => Message(message.Text)),
            phone.Server.Traffic.Frames.Where(frame => frame.FromPhone).Select(frame => frame.Text));
    }

    /// <summary>
    /// Pushes the room's messages one by one and checks which signals each raises, in which order
    /// and how often. It looks at signals alone; the values that messages leave behind are checked
    /// in the next test.
    /// </summary>
    [Fact]
    public async Task Every_message_of_the_room_raises_its_signals()
    {
        await using var phone = await InRoom();
        // Each row pairs a message with the signals it raises, parted by spaces; an empty text
        // means that none of those listened for is raised. A bool payload is written after the
        // name, so playerFeedBack gives False for empty achievements, True for two of them, and no
        // signal without the member. A navRest counts when its sender is web and is passed over
        // when it is phone. The row with secondScreenInfo differs from the one before it by a
        // further PlayerJoined.
        var song = phone.Server.Catalogue.Songs[0].Id;
        (string Text, string Signals)[] messages =
        [
            ($"'navRest','song':'{song}','sender':'web'", "SongNavRest"),
            ($"'navRest','song':'{song}','sender':'phone'", ""),
            ("'tabRest','tabName':'playlist'", "TabRested"),
            ("'playlistSelected','category':'C'", "PlaylistSelected"),
            ("'racetrackColorUpdated','color':'red'", "RacetrackColorUpdated"),
            ($"'songSelected','song':'{song}'", "ShowLobby"),
            ("'songDeselected'", "UnShowLobby"),
            ("'virtualPayPerPlayPurchase','token':'T'", "VirtualPayPerPlayPurchase"),
            ("'countdownStarted'", ""),
            ("'tutorialStarted'", "MapIsLoading"),
            ("'tutorialEnded'", "MapIsLoading"),
            ("'adStarted'", ""),
            ($"'songStart','songName':'{song}'", "SongStart"),
            ("'playerFeedBack'", ""),
            ("'playerFeedBack','achievements':{}", "playerFeedBack=False"),
            ("'playerFeedBack','achievements':{'superstar':{},'megastar':{}}", "playerFeedBack=True"),
            ("'songAborted'", "SongAborted"),
            ("'songEnd'", ""),
            ("'notifyData'", ""),
            ("'notifyDOWPopUp','showPopup':true", "NotifyDOWData"),
            ("'webViewLoaded'", "WebViewLoaded"),
            ("'masterInfoUpdated','name':'func'", "MasterInfoUpdated"),
            ("'controllerChanged','isController':true", "MasterChanged MasterChanged"),
            ("'playerJoined','roomID':1234,'isController':true,'isPlayingAd':true", "RoomJoined MasterChanged"),
            ("'playerJoined','roomID':1234,'secondScreenInfo':{'browser':{'version':'1.2'}}",
                "RoomJoined MasterChanged PlayerJoined"),
            ("'joinRoom'", ""),
            ("'hello'", ""),
            ("'playerKicked'", "PlayerKicked DisconnectChromecast"),
            ("'joinRoom','error':'no'", "RoomWrong"),
        ];
        // A song's end outside a dance raises nothing, and is listened for to show it.
        var raised = HearInPlaceOfTheApp([.. messages.SelectMany(message => message.Signals.Split(' ', '=')), "SongEnd"]);

        foreach (var (text, signals) in messages)
        {
            // The list is shared by all rows, so without this a row would also show the signals of
            // those before it.
            raised.Clear();
            phone.Push(Message(text));
            // The text stands on both sides only so that a failure names the row it came from.
            Assert.Equal((text, signals), (text, string.Join(' ', raised)));
        }
    }

    /// <summary>
    /// Pushes messages in an order that builds up state, and after each one reads the value it
    /// should have changed, or should have left alone.
    /// </summary>
    [Fact]
    public async Task Every_message_of_the_room_leaves_its_mark_on_the_store_and_the_game()
    {
        await using var phone = await InRoom();
        var (game, store, song) = (GameManager.Instance, phone.Store, phone.Server.Catalogue.Songs[1]);
        // Called for its effect of silencing the views; the list it returns is not used here.
        HearInPlaceOfTheApp(Enum.GetNames<EventSignal>());

        // In place of the screens, each song start begins a dance, and only a dance takes a song's end.
        EventManager.Instance.RegisterEvent(new object(), EventSignal.SongStart, record => game.GameStart((SongStart)record!));
        // The rows depend on each other. The player count starts at 1 and goes 2, 1, 0, then stays
        // at 0 on a further leave. The songEnd with 9000 ends its dance, so the next one, with 7
        // and level 9, changes nothing until another start. Once isDeviceAsController is true, a
        // songEnd of 1 ends the dance but leaves the score at 50. The row for roomClosed must stay
        // last, because it ends the connection.
        var start = $"'songStart','songName':'{song.Id}'";
        (string Text, Func<object?> Mark, object Expected)[] messages =
        [
            ("'otherPlayerJoined'", () => store.NbPlayerMap, 2),
            ("'otherPlayerLeft'", () => store.NbPlayerMap, 1),
            ("'otherPlayerKicked'", () => store.NbPlayerMap, 0),
            ("'otherPlayerLeft'", () => store.NbPlayerMap, 0),
            ("'controllerChanged','newController':{'name':'Kit','avatar':4}", () => (store.MasterName, store.MasterAvatarID),
                ("Kit", 4)),
            ("'masterInfoUpdated','name':'Jo'", () => (store.MasterName, store.MasterAvatarID), ("Jo", 376)),
            ($"'songSelected','song':'{song.Id}'", () => game.CurrentSongID, song.Id),
            ("'coachSelected','coach':2", () => game.coachIndex, 2),
            ("'racetrackColorUpdated','color':'red'", () => store.PlayerColor, "red"),
            ($"{start},'songNr':6", () => store.SongStartValue?.songNr, 6),
            ("'bufferStart'", () => game.isStalling, true),
            ("'videoDelay','delay':40", () => phone.Logged("<color=magenta>ConnectionManager: response func VIDEODELAY"), 1),
            ("'bufferEnd'", () => game.isStalling, false),
            ("'songEnd','scaledScore':9000,'rank':2,'xpDetails':{'end':{'level':8,'xp':700}}",
                () => (game.ScoreFromServer, store.PlayerRank, store.PlayerLevel, store.XPInfoValue?.globalXP ?? 0),
                (9000, 2, 8, 700)),
            ("'songEnd','scaledScore':7,'xpDetails':{'end':{'level':9}}", () => (game.ScoreFromServer, store.PlayerLevel), (9000, 8)),
            (start, () => game.IsDanceUnderWay, true),
            ("'songEnd','scaledScore':50", () => (store.PlayerLevel, Saved.lastDancesPlayed[0].songTitle), (8, song.Title)),
            ("'mobileMasterUpdated'", () => store.IsMasterCodeAuthFailed, true),
            ("'mobileMasterUpdated','isDeviceAsController':true,'deviceName':'TV'", () => store.DeviceName, "TV"),
            (start, () => game.IsDanceUnderWay, true),
            ("'songEnd','scaledScore':1", () => (game.ScoreFromServer, game.IsDanceUnderWay), (50, false)),
            ("'roomClosed'", () => (store.IsPaired, store.IsDeviceAsController, Link.Connected, Saved.prefsScreenID),
                (false, false, false, "")),
        ];

        foreach (var (text, mark, expected) in messages)
        {
            phone.Push(Message(text));
            // The mark is a function, so the value is read after this row's push and before the
            // next row can change it.
            Assert.Equal((text, expected), (text, mark()));
        }
    }

    /// <summary>
    /// Pushes numbers beyond both ends of their ranges and texts beyond their length, then checks
    /// that the game, the store and the saved dances hold only the bounded values.
    /// </summary>
    [Fact]
    public async Task Numbers_out_of_their_range_are_brought_into_it_and_long_texts_are_cut_before_they_are_kept()
    {
        await using var phone = await InRoom();
        var (game, store, song) = (GameManager.Instance, phone.Store, phone.Server.Catalogue.Songs[1]);
        HearInPlaceOfTheApp(Enum.GetNames<EventSignal>());
        // A songEnd is taken only during a dance and also ends it, which is why a start row stands
        // before each songEnd in the table.
        EventManager.Instance.RegisterEvent(new object(), EventSignal.SongStart, record => game.GameStart((SongStart)record!));
        // The saved screen id is noted before any push, because the rows with an unacceptable
        // lastScreen must leave it as it was. The third value is the greatest length of a kept
        // name, not a name.
        var (start, screen, name) = ($"'songStart','songName':'{song.Id}'", Saved.prefsScreenID, ServerText.NameLength);
        // The long text is five times the limit, so a kept length equal to the limit proves a cut.
        // The long id holds nothing but the letter s, so its length alone can be the ground for
        // refusing it, whereas 'bad screen' is short and has a space. In the table, a value read
        // through a null check falls back to -1 or 0, so that a missing record cannot pass for a
        // bounded one. Bounds hold for counting too: a join at MostDancers stays there, and a kick
        // at 0 stays at 0, after which a join gives 1.
        var (longText, longId) = (new string('x', 5 * name), new string('s', 300));
        (string Text, Func<object?> Mark, object Expected)[] messages =
        [
            (start, () => game.IsDanceUnderWay, true),
            ("'songEnd','scaledScore':2147483647,'rank':-4,'nbPlayers':-1,'nbRealPlayers':99999999,'globalLevel':-7,"
                + "'xpDetails':{'completed':'NaN','end':{'level':2147483647,'xp':-5,'startBracket':-1,'endBracket':-2}}",
                () => (game.ScoreFromServer, Saved.lastDancesPlayed[0].score, store.FirstTimeDowData?.score ?? -1, store.PlayerRank,
                    store.NbPlayerMap, store.NbRealPlayerMap, store.PlayerLevel, store.FirstTimeDowData?.globalLevel ?? -1,
                    store.XPInfoValue?.completed ?? -1, store.XPInfoValue?.globalXP ?? -1, store.XPInfoValue?.preXPlevel ?? -1,
                    store.XPInfoValue?.nextXPlevel ?? -1),
                (GameManager.MAX_SCORE, GameManager.MAX_SCORE, GameManager.MAX_SCORE, 0, 0, SongEnd.MostDancers, SongEnd.HighestLevel,
                    0, 0f, 0, 0, 0)),
            (start, () => game.IsDanceUnderWay, true),
            ("'songEnd','scaledScore':-3,'rank':3,'xpDetails':{'completed':-1,'end':{'level':-2}}",
                () => (game.ScoreFromServer, Saved.lastDancesPlayed[0].score, Saved.lastDancesPlayed[0].ranking, store.PlayerLevel,
                    store.XPInfoValue?.completed ?? -1),
                (0, 0, 3, 0, 0f)),
            (start, () => game.IsDanceUnderWay, true),
            ("'songEnd','xpDetails':{'completed':'Infinity','end':{'level':12}}", () => (store.PlayerLevel, store.XPInfoValue?.completed ?? -1),
                (12, 1f)),
            (start, () => game.IsDanceUnderWay, true),
            ($"'songEnd','country':'{longText}'", () => store.FirstTimeDowData?.country.Length, name),
            ($"'controllerChanged','newController':{{'name':'{longText}','country':'{longText}'}}",
                () => (store.MasterName?.Length ?? 0, store.MasterCountry?.Length ?? 0), (name, name)),
            ($"'masterInfoUpdated','name':'{longText}','country':'{longText}'",
                () => (store.MasterName?.Length ?? 0, store.MasterCountry?.Length ?? 0), (name, name)),
            ("'masterInfoUpdated','globalLevel':2147483647", () => store.MasterLevel, SongEnd.HighestLevel),
            ("'masterInfoUpdated','globalLevel':-2147483648", () => store.MasterLevel, 0),
            ("'controllerChanged','newController':{'globalLevel':2147483647}", () => store.MasterLevel, SongEnd.HighestLevel),
            ($"'playerJoined','roomID':{phone.Server.Room.Number},'controllerGlobalLevel':-1", () => store.MasterLevel, 0),
            ($"'playerJoined','roomID':{phone.Server.Room.Number},'controllerGlobalLevel':12", () => store.MasterLevel, 12),
            ($"'playerJoined','roomID':{phone.Server.Room.Number},'numberOfPlayersInRoom':2147483647", () => store.NbPlayerMap,
                SongEnd.MostDancers),
            ("'otherPlayerJoined'", () => store.NbPlayerMap, SongEnd.MostDancers),
            ($"'playerJoined','roomID':{phone.Server.Room.Number},'numberOfPlayersInRoom':-2147483648", () => store.NbPlayerMap, 0),
            ("'otherPlayerKicked'", () => store.NbPlayerMap, 0),
            ("'otherPlayerJoined'", () => store.NbPlayerMap, 1),
            ($"'mobileMasterUpdated','isDeviceAsController':true,'deviceName':'{longText}'", () => store.DeviceName.Length, name),
            ($"'mobileMasterUpdated','isDeviceAsController':false", () => store.IsMasterCodeAuthFailed, true),
            ($"{start},'racetrackColor':'{longText}'", () => store.PlayerColor.Length, name),
            ($"'racetrackColorUpdated','color':'{longText}'", () => store.PlayerColor.Length, name),
            ($"'playerJoined','roomID':{phone.Server.Room.Number},'controllerName':'{longText}','controllerCountry':'{longText}',"
                + $"'lastScreen':'{longId}','secondScreenInfo':{{'os':{{'name':'{longText}'}},'device':{{'model':'{longText}'}},"
                + $"'browser':{{'name':'{longText}'}}}}",
                () => (store.MasterName?.Length ?? 0, store.MasterCountry?.Length ?? 0, store.devicePaired?.Length ?? 0, Saved.prefsScreenID,
                    KvornManager.Instance.secondScreen.Length < 4 * name),
                (name, name, name, screen, true)),
            ($"'playerJoined','roomID':{phone.Server.Room.Number},'lastScreen':'bad screen'", () => Saved.prefsScreenID, screen),
            ($"'playerJoined','roomID':{phone.Server.Room.Number},'lastScreen':'screen-2'", () => Saved.prefsScreenID, "screen-2"),
        ];

        foreach (var (text, mark, expected) in messages)
        {
            phone.Push(Message(text));
            // Both sides are cut to 80 characters, since the longest rows would bury the values
            // that differ.
            Assert.Equal((text[..Math.Min(text.Length, 80)], expected), (text[..Math.Min(text.Length, 80)], mark()));
        }
    }

    /// <summary>
    /// Several purchase requests wait at once under one function name, and the answers say nothing
    /// of which request they belong to. The test pins down how they are matched: from the newest
    /// waiting request back to the oldest.
    /// </summary>
    [Fact]
    public async Task Launch_tokens_answer_the_newest_living_request_and_only_a_real_token_resolves()
    {
        await using var phone = await InRoom();
        var purchases = HearInPlaceOfTheApp(["VirtualPayPerPlayPurchase"]);
        phone.Server.Hooks.Add(new MessageHook("virtualPayPerPlayPurchase"));
        Promise<string>[] asked = [.. Enumerable.Range(0, 3).Select(_ => Link.VirtualPayPerPlayPurchase("S"))];
        // A fourth request of the same kind, with a limit of 0.1, is settled before any answer
        // comes. It is then the newest but no longer waiting, so the first answer must pass it by
        // and go to the third purchase.
        phone.Settled(Link.ManagePromiseResponse<string>(ConnectionManager.FuncID.virtualPayPerPlayPurchase, 0.1f));

        string[] answers = ["'token':'T'", "'token':'T','err':'no'", "'token':''"];
        // The real token goes to asked[2] and resolves it. The token that comes with an err goes
        // to asked[1], and the empty token to asked[0]; both reject.
        phone.Push([.. answers.Select(answer => Message($"'virtualPayPerPlayPurchase',{answer}"))]);

        Assert.Equal([PromiseState.Rejected, PromiseState.Rejected, PromiseState.Resolved],
            asked.Select(promise => promise.State));
        // The signal is raised for each of the three answers, the refused ones included.
        Assert.Equal(("T", 3), (asked[2].Value, purchases.Count));
    }

    /// <summary>
    /// Each text below is almost a valid message, and one whose effect would show at once if a
    /// lenient reader accepted any part of it.
    /// </summary>
    [Fact]
    public async Task A_message_that_is_not_one_JSON_object_is_dropped_whole()
    {
        await using var phone = await InRoom();
        var store = phone.Store;
        // These three values cover the messages used: a join would raise the count, a new
        // controller would change the name, and a racetrack color would change the player's color.
        var before = (store.NbPlayerMap, store.MasterName, store.PlayerColor);
        // The spoilt forms are comments before and after, trailing commas, two objects in a row, a
        // stray word, an enclosing array, an extra closing brace and a repeated member.
        string[] messages =
        [
            Message("'otherPlayerJoined'") + "//", Message("'otherPlayerJoined',"), "/**/" + Message("'otherPlayerJoined'"),
            Message("'otherPlayerJoined'") + Message("'otherPlayerJoined'"), Message("'otherPlayerJoined'") + "x",
            "[" + Message("'otherPlayerJoined'") + "]", Message("'controllerChanged','newController':{'name':'Kit','avatar':4},"),
            Message("'racetrackColorUpdated','color':'red'") + "}//", Message("'racetrackColorUpdated','color':'red','color':'blue'"),
        ];

        foreach (var text in messages)
        {
            phone.Push(text);
            Assert.Equal((text, before), (text, (store.NbPlayerMap, store.MasterName, store.PlayerColor)));
        }

        // The same message in its proper form still counts, so the drops above were due to the
        // form alone and the connection has outlived them.
        phone.Push(Message("'otherPlayerJoined'"));
        Assert.Equal(before.NbPlayerMap + 1, store.NbPlayerMap);
    }

    /// <summary>
    /// The save data as held in memory, read anew at each use; the join test reads the file itself
    /// instead.
    /// </summary>
    private static DatasManager.PlayerSaveJSON Saved => DatasManager.Instance.playerSaveJson;

    /// <summary>
    /// The members begin with the value of func: 'tabRest','tabName':'playlist' becomes
    /// {"func":"tabRest","tabName":"playlist"}. Each single quote is replaced, so no value can
    /// contain one.
    /// </summary>
    private static string Message(string members) => $"{{'func':{members}}}".Replace('\'', '"');

    /// <summary>
    /// Gives a phone that has joined the room; the caller owns it and must dispose of it. The wait
    /// gives the join's own messages time to pass before a test clears the traffic or relies on the
    /// player count.
    /// </summary>
    private static async Task<Phone> InRoom()
    {
        var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        phone.Wait(1);
        return phone;
    }

    // These messages come in no order that a room would keep, so the views are not told of them.
    private static List<string> HearInPlaceOfTheApp(IEnumerable<string> names)
    {
        // Call this once the phone is in the room, because only actors in the tree at this moment
        // lose their listeners, and one added later could still register its own.
        var signals = EventManager.Instance;
        foreach (var node in Stage.Current.Root.FindAll<Actor>())
            signals.UnregisterEvent(node);

        // The list serves both as the owner under which the listeners are registered and as the
        // place where they write.
        List<string> raised = [];
        // Names that match no signal are ignored, so a caller may pass loose pieces such as the
        // False split off from playerFeedBack=False.
        foreach (var signal in Enum.GetValues<EventSignal>().Where(signal => names.Contains($"{signal}")))
            signals.RegisterEvent(raised, signal, payload => raised.Add(payload is bool flag ? $"{signal}={flag}" : $"{signal}"));
        // The list stays live: signals raised after the return are still added, and the caller
        // clears it between messages.
        return raised;
    }
}
