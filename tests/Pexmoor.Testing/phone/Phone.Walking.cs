using System.Collections.Concurrent;
using Pexmoor.LocalServer;

namespace Pexmoor.Testing;

// A careless person and a flaky server, both driven by one seed, so that what goes wrong can be played again.
public sealed partial class Phone
{
    /// <summary>
    /// How long input may stay locked, in virtual seconds while the app is in front, before it counts as locked for good.
    /// A minimised app counts no time; neither do its timers.
    /// </summary>
    private const double LongestLock = 120;

    /// <summary>How long the top view may offer nothing to tap, in the same seconds, before it counts as a dead end.</summary>
    private const double LongestDeadEnd = 150;

    private static readonly string[] s_roomMessages =
    [
        "ping", "roomClosed", "playerKicked", "otherPlayerJoined", "otherPlayerLeft", "controllerChanged", "songSelected",
        "songDeselected", "songLaunch", "songStart", "songAborted", "songEnd", "stopSong", "navContinue", "tabRest",
        "playlistSelected", "coachSelected", "countdownStarted", "noSuchMessage",
    ];

    // Only the screen ends a song it started: a start that it never followed through would hold any phone on the dance.
    private static readonly string[] s_songStarts = ["songLaunch", "songStart", "countdownStarted"];

    private static readonly int[] s_failures = [400, 401, 404, 500, 502, 503];

    /// <summary>
    /// Takes random steps, and after each fails, with the seed and the last steps, for a logged exception or a failed
    /// task that no one awaited, an input lock held for good, a top view with no way out or a player file that lost the
    /// player.
    /// </summary>
    public void Walk(int seed, int steps)
    {
        var random = new Random(seed);
        var playerId = Store.PlayerID;
        Assert.False(string.IsNullOrEmpty(playerId), "The walk starts from a player with an id.");
        List<string> services = ["hello", "getDancercard", "getCategories", "getSongPacks", "findRoom"];
        var recent = new Queue<string>();
        _awake = 0;
        var lastFree = _awake;
        var (top, topSince) = (UI.CurrentController, _awake);
        // A task that failed with no one looking is only noticed when the collector finalises it.
        ConcurrentQueue<Exception> unobserved = [];
        void NoteUnobserved(object? sender, UnobservedTaskExceptionEventArgs failed) => unobserved.Enqueue(failed.Exception);
        TaskScheduler.UnobservedTaskException += NoteUnobserved;
        try
        {
            for (var step = 0; step < steps; step++)
            {
                var action = TakeStep(random, services);
                recent.Enqueue($"{step}: {action}");
                if (recent.Count > 12)
                    recent.Dequeue();

                void Fail(string problem) => Assert.Fail(
                    $"Walk {seed}, step {step}: {problem}\nTop view: {UI.CurrentController?.Id}. Last steps:\n"
                    + string.Join("\n", recent) + $"\nThe screen reads: {string.Join(" | ", Texts.Take(20))}");

                if (Stage.TakeExceptions() is [var thrown, ..])
                    Fail($"an exception was logged: {thrown}");
                if (step % 200 == 199 || step == steps - 1)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                }
                if (unobserved.TryDequeue(out var lost))
                    Fail($"a task failed and no one looked: {lost}");
                if (InputIsFree)
                    lastFree = _awake;
                else if (_awake - lastFree > LongestLock)
                    Fail($"input has been locked for {_awake - lastFree:0} s");
                // While a song is under way the phone is only danced with; the song's end is the way out.
                if (UI.CurrentController != top || HasSomethingToTap() || IsSongUnderWay)
                    (top, topSince) = (UI.CurrentController, _awake);
                else if (_awake - topSince > LongestDeadEnd)
                    Fail($"nothing on the top view could be tapped for {_awake - topSince:0} s");
                if (ReadPlayerId() is var saved && saved != playerId)
                {
                    // Signing in to an account brings that account's own card in place of the phone's.
                    if (IsSignedInCard(saved))
                        playerId = saved;
                    else
                        Fail($"the player file holds the player \"{saved}\" in place of \"{playerId}\"");
                }
                if (step % 50 == 0)
                    services = [.. Server.Traffic.Requests.Select(request => request.Service).Distinct()];
            }
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= NoteUnobserved;
            // What the server still holds back must not outlive the walk.
            Server.Hooks.Clear();
        }
    }

    // Virtual seconds of the walk with the app in front, and of the last step with it minimised.
    private double _awake;
    private double _asleep;

    private string TakeStep(Random random, List<string> services)
    {
        var before = Now;
        var action = TakeAnyStep(random, services);
        _awake += (Now - before).TotalSeconds - _asleep;
        _asleep = 0;
        return action;
    }

    private string TakeAnyStep(Random random, List<string> services)
    {
        var roll = random.Next(100);
        return roll switch
        {
            < 45 => TapSomething(random),
            < 52 => TypeSomething(random),
            < 60 => PressBack(),
            < 64 => PauseAWhile(random),
            < 72 => WaitAWhile(random),
            < 74 => SwitchTheServerOff(random),
            < 80 => DelayARequest(random, services),
            < 86 => FailARequest(random, services),
            < 89 => OnServer("kick the phone", () => Server.Room.Kick()),
            < 90 => OnServer("close the room", () => Server.Room.Close()),
            < 93 => OnServer("reset the room link", () => LiveLink?.Reset()),
            < 97 => PushMessage(random),
            _ => JoinRoom(),
        };
    }

    private string TapSomething(Random random)
    {
        // Buttons and tiles are what a person aims at; anything else that takes a press is hit now and then.
        var targets = LiveNodes.Where(node => node.Get<IPressHandler>() is not null && CanTap(node)).ToList();
        if (targets.Count == 0)
            return WaitAWhile(random);
        var weights = targets.Select(node => node is Button ? 4 : 1).ToList();
        var pick = random.Next(weights.Sum());
        var index = 0;
        for (; pick >= weights[index]; index++)
            pick -= weights[index];
        var target = targets[index];
        var what = $"tap {target.Name} ({target.GetType().Name})";
        Stage.Tap(target);
        return what;
    }

    private string TypeSomething(Random random)
    {
        const string Keys = "abcXYZ 0123456789éß漢-_.@";
        if (Input.Focused?.Get<IKeyHandler>() is not { TakesText: true })
            return TapSomething(random);
        var text = new string([.. Enumerable.Range(0, random.Next(1, 8)).Select(_ => Keys[random.Next(Keys.Length)])]);
        Stage.Type(text);
        if (random.Next(3) == 0)
            Stage.Press(random.Next(2) == 0 ? Key.Backspace : Key.Enter);
        return $"type \"{text}\"";
    }

    private string PressBack()
    {
        Stage.Press(Key.Escape);
        return "press Back";
    }

    private string PauseAWhile(Random random)
    {
        // Now and then long enough for the room to stop hearing from the phone.
        var seconds = random.NextDouble() * (random.Next(5) == 0 ? 240 : 20);
        Pause();
        FastForward(seconds);
        Resume();
        _asleep = seconds;
        Stage.Step();
        return $"pause for {seconds:0.0} s";
    }

    private string WaitAWhile(Random random)
    {
        var seconds = random.Next(4) == 0 ? random.NextDouble() * 40 : random.NextDouble();
        if (seconds < 2)
            Wait(seconds);
        else
            FastForward(seconds);
        return $"wait {seconds:0.0} s";
    }

    private string SwitchTheServerOff(Random random)
    {
        var seconds = random.NextDouble() * 30;
        ServerIsDown = true;
        try
        {
            FastForward(seconds);
        }
        finally
        {
            ServerIsDown = false;
        }
        return $"switch the server off for {seconds:0.0} s";
    }

    private string DelayARequest(Random random, List<string> services)
    {
        var (service, seconds) = (services[random.Next(services.Count)], random.Next(1, 40));
        Server.Hooks.Add(new RequestHook(service) { Times = 1, Delay = TimeSpan.FromSeconds(seconds) });
        Stage.Step();
        return $"delay the next {service} by {seconds} s";
    }

    private string FailARequest(Random random, List<string> services)
    {
        var service = services[random.Next(services.Count)];
        var hook = random.Next(4) == 0
            ? new RequestHook(service) { Times = 1, CutOff = true }
            : new RequestHook(service) { Times = 1, Status = s_failures[random.Next(s_failures.Length)] };
        Server.Hooks.Add(hook);
        Stage.Step();
        return $"fail the next {service} with {(hook.CutOff ? "a dropped connection" : $"status {hook.Status}")}";
    }

    private string PushMessage(Random random)
    {
        var func = s_roomMessages[random.Next(s_roomMessages.Length)];
        string WithMembers()
        {
            var isController = random.Next(2) == 0 ? "true" : "false";
            var song = Server.Catalogue.Songs[random.Next(Server.Catalogue.Songs.Count)].Id;
            return $$"""{"func":"{{func}}","roomClosed":true,"isController":{{isController}},"song":"{{song}}"}""";
        }

        var json = random.Next(2) == 0 ? $$"""{"func":"{{func}}"}""" : WithMembers();
        if (LiveLink is not { } link)
            return "push a message, but no room link is open";
        if (s_songStarts.Contains(func) && !IsSongUnderWay)
            return $"push {func}, but the screen has no song under way";
        link.Send(json);
        Deliver();
        return $"push {json}";
    }

    private string JoinRoom()
    {
        if (Store.IsPaired)
            return "join a room, but the phone is in one";
        ConnectionManager.Instance.AutoPairing = false;
        MasterNetManager.Instance.MakeConnectionAndJoinRoom(Server.Room.Number);
        Stage.Step();
        return "join the room";
    }

    /// <summary>Does what someone at the big screen does; a step of no effect when there is no one to do it to.</summary>
    private string OnServer(string what, Action control)
    {
        try
        {
            control();
        }
        catch (InvalidOperationException)
        {
            return $"{what}, but the server has no one to do it to";
        }
        Deliver();
        return what;
    }

    private Link? LiveLink => Server.Links is [.., { IsClosed: false } link] ? link : null;

    private bool IsSongUnderWay => Server.Screen.Phase is RoomPhase.Countdown or RoomPhase.Dancing;

    private bool HasSomethingToTap() =>
        LiveNodes.Any(node => node.Get<IPressHandler>() is not null && CanTap(node));

    private bool IsSignedInCard(string? id) =>
        id is not null && Server.Accounts.Find(WebAuthManager.Instance.GetWebAuthUserID())?.CardId == id;

    private string? ReadPlayerId()
    {
        var path = App.PathOf("GameDatas/PlayerInfo.json");
        return File.Exists(path) ? Json.Read<DatasManager.PlayerSaveJSON>(File.ReadAllText(path))?.playerID : null;
    }
}
