/*
 * Runs the real program, as an app with a window or as a server alone, against a temporary folder
 * or a small mounted disk, and judges it by its exit code, output, log and files. Tests start
 * programs on port 0, so that the system picks a free port, and wait for a hello or the printed
 * address before they go on. Each test makes its own folder or disk, declared before the programs
 * on it, so that disposal in reverse order ends the programs first.
 */
using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Pexmoor.Desktop.Tests;

/// <summary>The data folder: one app and one server on it at a time, and a disk under it that fills up.</summary>
public sealed class DataFolderTests
{
    [Fact]
    public void Two_apps_or_two_servers_never_share_a_data_folder_though_an_app_may_share_it_with_its_server()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        // Refused compares these messages whole, so any change in the program's wording must be
        // made here too.
        var appInUse = $"the data folder {data.Path} is in use by another running app";
        var stateInUse = $"cannot start the local server: {Path.Join(data.Path, "LocalServer")} is in use by another running server";

        using (var app = new RunningProgram(display, "--port", "0", "--log", "--data", data.Path))
        {
            app.WaitForWindow();
            // The hello shows that the app's own server is up, and so holds its state, before the
            // serve command below is expected to be refused.
            WaitForHello(app);
            Refused(new RunningProgram(display, "--port", "0", "--data", data.Path), appInUse);
            // Nothing needs to answer at this address: the folder is refused even to an app that
            // would use a server elsewhere.
            Refused(new RunningProgram(display, "--server", "127.0.0.1:9", "--data", data.Path), appInUse);
            Refused(new RunningProgram(display: null, "serve", "--port", "0", "--data", data.Path), stateInUse);

            // The system lets go of the locks of a program that dies.
            Assert.Equal(128 + Posix.Killed, app.Stop(Posix.Killed));
        }

        // Starts on the folder that the killed app left behind, so a lock that outlived its
        // program would stop it here.
        using var server = new RunningProgram(display: null, "serve", "--port", "0", "--data", data.Path);
        var address = AddressOf(server);
        using var player = new RunningProgram(display, "--server", address, "--log", "--data", data.Path);
        player.WaitForWindow();
        // The full address in the log shows that the app talks to the server started above and not
        // to one of its own.
        player.WaitUntil(() => player.HasLogged($"request SUCCESS: http://{address}/hello"));
        Refused(new RunningProgram(display: null, "serve", "--port", "0", "--data", data.Path), stateInUse);
        Assert.Equal(0, player.Stop());
        Assert.Equal(0, server.Stop());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task On_a_full_disk_the_server_alone_keeps_serving_says_that_it_cannot_save_and_saves_once_it_can(
        bool noNamesLeft)
    {
        // Only root may mount a disk of its own.
        using var disk = SmallDisk.TryMake(megabytes: 2, names: 64);
        // Without the right to mount a disk the test ends here and passes, having checked nothing.
        if (disk is null)
            return;

        // The disk is full before the server first starts, so not even its first save can succeed.
        Fill(disk, noNamesLeft);
        var state = Path.Join(disk.Path, "data", "LocalServer", "state.json");
        using var server = new RunningProgram(display: null, "serve", "--port", "0", "--data", Path.Join(disk.Path, "data"));
        var hello = $"http://{AddressOf(server)}/hello";
        using var http = new HttpClient();
        Assert.Equal(HttpStatusCode.OK, (await http.PostAsync(hello, NewPlayer())).StatusCode);
        // The reply and the complaint reach the test by different ways, so the complaint may come
        // after the reply and has to be waited for.
        server.WaitUntil(() => server.Errors.Count > 0);
        Assert.Matches(
            "^pexmoor: the local server cannot save: No space left on device.*; it goes on serving from memory$",
            Assert.Single(server.Errors));

        disk.Free();
        Assert.Equal(HttpStatusCode.OK, (await http.PostAsync(hello, NewPlayer())).StatusCode);
        // There is no wait here: the save must be on the disk by the time the second hello is
        // answered.
        Assert.True(File.Exists(state));
        Assert.Equal(0, server.Stop());
        // Still the one complaint from before: neither the later save nor the shutdown may add
        // another.
        Assert.Single(server.Errors);
    }

    [Fact]
    public async Task A_change_that_the_full_disk_refused_is_on_it_when_the_server_alone_ends_after_the_disk_is_freed()
    {
        // Large enough for an ordinary start, since the state must be saved once before the disk
        // is filled.
        using var disk = SmallDisk.TryMake(megabytes: 32);
        if (disk is null)
            return;

        var data = Path.Join(disk.Path, "data");
        var state = Path.Join(data, "LocalServer", "state.json");
        using var server = new RunningProgram(display: null, "serve", "--port", "0", "--data", data);
        var address = $"http://{AddressOf(server)}/";
        using var http = new HttpClient();
        var hello = JsonNode.Parse(await (await http.PostAsync(address + "hello", NewPlayer())).Content.ReadAsStringAsync())!;
        // Adding a favourite needs a player, so the token from the hello goes with every later
        // request of this client.
        http.DefaultRequestHeaders.Add("x-auth-token", $"Bearer {hello["authToken"]}");
        var song = (string)JsonNode.Parse(await http.GetStringAsync(address + "songs/published"))![0]!["id"]!;
        Assert.True(File.Exists(state));

        disk.Fill();
        var favourite = new FormUrlEncodedContent(new Dictionary<string, string> { ["song"] = song });
        Assert.Equal(HttpStatusCode.OK, (await http.PostAsync(address + "addSongToFavorites", favourite)).StatusCode);
        server.WaitUntil(() => server.Errors.Count > 0);
        // The old file must still be readable and lack the song. The quotes keep a longer id that
        // contains this one from matching.
        Assert.DoesNotContain($"\"{song}\"", await File.ReadAllTextAsync(state));

        disk.Free();
        // No request follows the freeing of the disk, so the refused change must reach it without
        // one, at the latest as the server ends.
        Assert.Equal(0, server.Stop());
        Assert.Contains($"\"{song}\"", await File.ReadAllTextAsync(state));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_full_disk_the_first_start_opens_the_window_and_its_server_lets_the_player_in(bool noNamesLeft)
    {
        using var disk = SmallDisk.TryMake(megabytes: 2, names: 64);
        if (disk is null)
            return;

        Fill(disk, noNamesLeft);
        using var display = new VirtualDisplay();
        using var program = new RunningProgram(display, "--port", "0", "--log", "--data", Path.Join(disk.Path, "data"));
        program.WaitForWindow();
        WaitForHello(program);

        // The app hears of the server's failed saves as of its own, which bring up the storage popup.
        program.WaitUntil(() => program.HasLogged("Error: LocalServer: cannot save: No space left on device"));
        Assert.Equal(0, program.Stop());
    }

    [Fact]
    public void With_the_servers_state_on_a_disk_that_filled_up_a_new_player_is_let_in()
    {
        using var disk = SmallDisk.TryMake(megabytes: 64);
        if (disk is null)
            return;

        using var display = new VirtualDisplay();
        var data = Path.Join(disk.Path, "data");
        using (var first = new RunningProgram(display, "--port", "0", "--log", "--data", data))
        {
            WaitForHello(first);
            // The next start must find a state that was saved before the disk filled up, so the
            // file has to exist before the app is stopped.
            first.WaitUntil(() => File.Exists(Path.Join(data, "LocalServer", "state.json")));
            Assert.Equal(0, first.Stop());
        }

        // The app forgets its player, and asks the server for a new one.
        foreach (var folder in new[] { "GameDatas", "Device", "Tracking" }.Select(name => Path.Join(data, name)))
        {
            // Directory.Delete throws on a missing folder, and not every one of these need have
            // been made. LocalServer is left out, so the server keeps its state.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }

        // Filling comes after the deletions; the other way round, the space they free would let
        // the saves succeed.
        disk.Fill();

        using var next = new RunningProgram(display, "--port", "0", "--log", "--data", data);
        WaitForHello(next);
        next.WaitUntil(() => next.HasLogged("Server: cannot save state.json: No space left on device"));
        Assert.Equal(0, next.Stop());
    }

    [Fact]
    public async Task A_closing_app_lets_go_of_its_data_folder_only_once_its_server_has_let_go_of_its_state()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var (appLock, stateLock) = (Path.Join(data.Path, "app.lock"), Path.Join(data.Path, "LocalServer", "state.lock"));
        using var app = new RunningProgram(display, "--port", "0", "--log", "--data", data.Path);
        app.WaitForWindow();
        WaitForHello(app);
        // The lock must be seen as held before the watch starts, or the watcher would take the app
        // for closed at once.
        Assert.Null(TryLock(appLock));

        // Watches the locks as the app closes: the moment the app's is free, the server's must be free too.
        var isStateStillHeld = Task.Run(() =>
        {
            while (true)
            {
                // While the watcher holds the app's lock it tries the state's, just as a second
                // app taking over the folder would.
                using var folder = TryLock(appLock);
                if (folder is null)
                    continue;
                using var state = TryLock(stateLock);
                return state is null;
            }
        });
        Assert.Equal(0, app.Stop());
        Assert.False(
            await isStateStillHeld.WaitAsync(TimeSpan.FromSeconds(10)),
            "A second app could have taken the data folder while the server still held it.");
    }

    /// <summary>
    /// Null means that the file is locked or missing, as FileNotFoundException is an IOException
    /// too; Open never creates it. A stream that is returned holds the lock until the caller
    /// disposes it.
    /// </summary>
    private static FileStream? TryLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Takes over the program and disposes it. Callers leave out --log, because log lines arrive in
    /// Errors as well and Single allows only the complaint.
    /// </summary>
    private static void Refused(RunningProgram program, string complaint)
    {
        using (program)
        {
            Assert.Equal(1, program.WaitForExit());
            Assert.Equal($"pexmoor: {complaint}", Assert.Single(program.Errors));
        }
    }

    private static string AddressOf(RunningProgram server)
    {
        server.WaitUntil(() => server.Output.Count > 0);
        return Regex.Match(server.Output.First(), @"127\.0\.0\.1:\d+").Value;
    }

    private static FormUrlEncodedContent NewPlayer() => new(new Dictionary<string, string> { ["text"] = "" });

    /// <summary>
    /// A disk can run out of names while it still has free bytes; both cases must lead to the same
    /// "No space left on device".
    /// </summary>
    private static void Fill(SmallDisk disk, bool noNamesLeft)
    {
        if (noNamesLeft)
            disk.FillNames();
        else
            disk.Fill();
    }

    // A server that failed its save would answer the hello with an error, and the app would say it cannot connect.
    private static void WaitForHello(RunningProgram program)
    {
        program.WaitUntil(() =>
        {
            // Stands inside the polled condition, so a failed request is looked for before each
            // look for the hello.
            Assert.False(program.HasLogged("internal server error"), "The server failed a request.");
            return program.Errors.Any(line => line.StartsWith("WSManager: request SUCCESS", StringComparison.Ordinal)
                && line.EndsWith("/hello", StringComparison.Ordinal));
        });
    }
}
