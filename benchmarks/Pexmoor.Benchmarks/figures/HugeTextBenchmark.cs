/*
 * Runs the same walk through the app in three child processes, with plain texts, a huge song title
 * and a huge playlist name. Each child boots a phone against a local server whose answers are
 * edited on the way, reads its own resident memory from the kernel at home and around the opening
 * of a song card, and prints three numbers on one line. A process each is needed because memory
 * that one variant leaves behind would blur the next. The parent only picks the numbers that each
 * variant is about.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pexmoor.LocalServer;
using Pexmoor.Testing;

namespace Pexmoor.Benchmarks;

/// <summary>
/// The memory that a server's oversize texts cost the whole app: a song titled with ten megabytes on the song card, and
/// a playlist named with twelve on the home screen, each against the same screen with the sample world's texts.
/// </summary>
internal sealed class HugeTextBenchmark : IBenchmark
{
    /// <summary>
    /// Passed to the child as its argument; the plain variant matches neither hook and so leaves
    /// the server's answers alone.
    /// </summary>
    private const string Plain = "plain", HugeTitle = "title", HugeName = "name";

    public IEnumerable<Figure> Measure()
    {
        var (plain, title, name) = (Probe(Plain), Probe(HugeTitle), Probe(HugeName));
        return
        [
            new("card_huge_title_peak_mb", title.CardPeak, "resident memory that opening the card of a song titled with 10 MB adds at its peak"),
            new("card_plain_peak_mb", plain.CardPeak, "the same for a song of the sample world"),
            new("card_huge_title_mb", title.Card, "resident memory that the open card of the 10 MB title keeps"),
            new("home_huge_name_peak_mb", name.HomePeak, "peak resident memory up to the home screen, with a playlist named with 12 MB"),
            new("home_plain_peak_mb", plain.HomePeak, "the same with the sample world's names"),
        ];
    }

    private static Result Probe(string texts)
    {
        using var child = new ChildProcess(typeof(Screens), texts);
        var figures = child.Expect("the figures").Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        // Relies on the order in which the child prints: peak at home, peak of the card, card at
        // rest.
        return new Result(figures[0], figures[1], figures[2]);
    }

    private sealed record Result(double HomePeak, double CardPeak, double Card);

    /// <summary>Boots the app, opens a song card and prints the peak at home, and what the card added at its peak and after.</summary>
    private sealed class Screens : IProbe
    {
        public void Run(string[] arguments) => Task.Run(() => MeasureAsync(arguments[0])).GetAwaiter().GetResult();

        private static async Task MeasureAsync(string texts)
        {
            var song = "";
            await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            {
                // The hooks read this variable when a request comes in, so they see the id set
                // here.
                song = server.Catalogue.FindPlaylist(PlaylistIds.WarmUp)!.Songs[0].Id;
                if (texts == HugeTitle)
                    server.Hooks.Add(new RequestHook("songs/published") { Edit = json => Named(json, song, new string('Z', 10 << 20)) });
                if (texts == HugeName)
                    server.Hooks.Add(new RequestHook("getCategories") { Edit = json => Named(json, PlaylistIds.WarmUp, new string('Z', 12 << 20)) });
            }));
            phone.Shows<PlaylistHomeScreenView>();
            Draw(phone);
            phone.WaitForDownloads();
            // Has to be read before the peak is reset below, which would wipe out what start and
            // downloads took.
            var homePeak = Megabytes("VmHWM");

            Settle(phone);
            // The baseline for both card figures, taken after a collection so that garbage from
            // the start is not in it.
            var before = Megabytes("VmRSS");
            // Writing 5 makes Linux reset the process's peak resident size to its present size, so
            // that the later peak belongs to the card and not to the start.
            File.WriteAllText("/proc/self/clear_refs", "5");
            RoomHandOver.ShowPlaylist(PlaylistIds.WarmUp, 1);
            phone.Shows<PlaylistSongsScreenView>();
            var grid = phone.UI.View<PlaylistSongsScreenView>().Find<VirtualGrid>()!;
            phone.Tap(grid.ShownCells.Cast<PlaylistSongItem>().Single(cell => cell.SongID == song).Find<Button>()!);
            phone.Until(() => phone.Store.PlaylistSongID == song);
            phone.Shows<CoverExpandView>();
            Draw(phone);
            var cardPeak = Megabytes("VmHWM") - before;
            // The peak is read before this collection and the lasting cost after it, with the card
            // still open.
            Settle(phone);
            var card = Megabytes("VmRSS") - before;
            Console.WriteLine(string.Join(' ', new[] { homePeak, cardPeak, card }.Select(figure => figure.ToString(CultureInfo.InvariantCulture))));
        }

        /// <summary>
        /// Throws unless exactly one entry has the id, so a text that found no place cannot pass
        /// for a cheap one.
        /// </summary>
        private static void Named(JsonNode list, string id, string name) =>
            list.AsArray().Single(entry => (string?)entry!["id"] == id)!["name"] = name;

        private static void Draw(Phone phone)
        {
            phone.Stage.Step(10);
            using var picture = phone.Stage.Render();
        }

        private static void Settle(Phone phone)
        {
            // The lines logged by the stage would otherwise be held, and a huge text in them would
            // count as the app's memory.
            phone.Stage.ForgetLog();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        /// <summary>
        /// The kernel gives kibibytes: "VmRSS: 204800 kB" has 204800 as its second part and yields
        /// 200.
        /// </summary>
        private static double Megabytes(string key) =>
            File.ReadLines("/proc/self/status").Where(line => line.StartsWith(key + ":", StringComparison.Ordinal))
                .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024)
                .Single();
    }
}
