/*
 * Feeds the phone's room link with generated garbage and with floods, and checks that it neither
 * throws nor stays out of the room. The generators build Fault values from random JSON, text and
 * bytes, packed by Zlib and Frame as the room server would pack them. Two sampled tests send these
 * over one shared phone: whole frames must leave the stream readable, while broken streams may
 * cost the link but not the room. The last two tests send more than the phone is willing to keep,
 * once while it runs and once while it is paused. A ping answered by a pong is the usual proof
 * that the link still works.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>A room server that sends nonsense: the phone drops what it cannot read, crashes nowhere and stays in the room.</summary>
public sealed class RoomLinkFaultTests
{
    /// <summary>
    /// A character's index is its value in base 36, which Frame relies on, so the order must not
    /// change.
    /// </summary>
    private const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The keys that the phone reads somewhere, so that a value of the wrong kind meets a reader.</summary>
    private static readonly string[] s_keys =
    [
        "func", "error", "err", "token", "roomID", "song", "sender", "category", "tabName", "coach", "color", "delay",
        "sync", "o", "inProgress", "isPlayingAd", "isController", "isDeviceAsController", "deviceName", "lastScreen",
        "numberOfPlayersInRoom", "songLoadTimeout", "secondScreenInfo", "os", "browser", "device", "name", "version",
        "newController", "avatar", "globalLevel", "country", "xpDetails", "end", "level", "xp", "completed",
        "achievements", "superstar", "megastar", "scaledScore", "rank", "rewards", "songStart", "songNr", "showPopup",
    ];

    /// <summary>
    /// The three extra names match no message; "Ping" differs from the real one only in its
    /// capital.
    /// </summary>
    private static readonly string[] s_names =
        [.. Enum.GetNames<ConnectionManager.FuncID>(), "", "Ping", "noSuchMessage"];

    private static readonly Gen<string> s_text =
        Gen.Frequency((4, Gen.OneOf("", "web", "func")), (3, Gen.String[0, 12]));

    private static readonly Gen<JsonNode?> s_value = Gen.Recursive<JsonNode?>((depth, value) =>
    {
        // From depth 3 on only scalars are drawn, which ends the recursion. Above that, four draws
        // in seven are scalars, two are objects and one is an array.
        var scalar = Gen.OneOf(
            Gen.Const((JsonNode?)null),
            Gen.Bool.Select(flag => (JsonNode?)flag),
            Gen.Long.Select(number => (JsonNode?)number),
            Gen.Double[-1e9, 1e9].Select(number => (JsonNode?)number),
            s_text.Select(text => (JsonNode?)text));
        return depth >= 3 ? scalar : Gen.Frequency(
            (4, scalar),
            (2, Gen.Select(Gen.OneOf(s_keys), value).Array[0, 4].Select(members => (JsonNode?)Object(members))),
            (1, value.Array[0, 3].Select(items => (JsonNode?)new JsonArray([.. items.Select(item => item?.DeepClone())]))));
    });

    /// <summary>A message of any name, with members of any kind.</summary>
    private static readonly Gen<Fault> s_message =
        Gen.Select(Gen.OneOf(s_names), Gen.Select(Gen.OneOf(s_keys), s_value).Array[0, 6], (func, members) =>
        {
            // The drawn name goes in first and other members called func are dropped; otherwise a
            // later one would replace it, and Closes would judge another message than the one
            // intended.
            var message = Object([("func", (JsonNode?)func), .. members.Where(member => member.Item1 != "func")]);
            return new Fault($"message {message.ToJsonString()}", Frame(Zlib(message.ToJsonString())), Closes(message));
        });

    /// <summary>Frames that keep to the stream's beat: the next frame starts where the header says.</summary>
    private static readonly Gen<Fault> s_wholeFrame = Gen.Frequency(
        (6, s_message),
        (1, Gen.String[0, 40].Select(text => new Fault($"text {text}", Frame(Zlib(text))))),
        (1, Gen.Byte.Array[0, 300].Select(bytes => new Fault($"{bytes.Length} random bytes in a frame", Frame(bytes)))),
        (1, Gen.Byte.Array[1, 300].Select(bytes => new Fault($"{bytes.Length} bytes of zlib", Frame(Zlib(bytes))))));

    /// <summary>Bytes after which the phone can no longer tell where a frame starts.</summary>
    private static readonly Gen<Fault> s_brokenStream = Gen.OneOf(
        Gen.Select(s_message, Gen.Double[0, 1], (whole, share) =>
        {
            // The cut leaves at least one byte and takes away at least one: for a frame of 100
            // bytes, a share of 0 keeps 1 byte and a share of 1 keeps 99.
            var cut = 1 + (int)(share * (whole.Bytes.Length - 2));
            return new Fault($"{whole.Name} cut after {cut} bytes", whole.Bytes[..cut]);
        }),
        Gen.Byte.Array[1, 5000].Select(bytes => new Fault($"{bytes.Length} random bytes", bytes)),
        Gen.Char[Digits + "az"].Array[1, 3000].Select(digits =>
            new Fault($"{digits.Length} digits", Encoding.ASCII.GetBytes(digits))));

    private static ConnectionManager Link => ConnectionManager.Instance;

    [Fact]
    public async Task Any_whole_frame_is_dropped_or_obeyed_and_the_next_ping_is_answered_at_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The samples share one phone and the app's static instances, so they have to run on a
        // single thread.
        s_wholeFrame.Array[1, 8].Sample(faults =>
        {
            Rejoin(phone);
            foreach (var fault in faults)
                phone.Link.SendRaw(fault.Bytes);
            phone.Wait(0.5);

            Assert.Empty(phone.Stage.TakeExceptions());
            Assert.Equal(0, phone.Logged("ConnectionManager: read exception"));
            // A fault that makes the phone leave ends the sample here, since a closed link cannot
            // answer a ping.
            if (faults.Any(fault => fault.Closes))
            {
                Assert.False(Link.Connected);
                return;
            }

            // A generated message may itself have been a ping, and its pong must not pass for the
            // answer to the one below.
            phone.Server.Traffic.Clear();
            phone.Push("""{"func":"ping"}""");
            phone.Sent("pong");
        }, iter: 40, threads: 1, print: Describe);
    }

    [Fact]
    public async Task After_a_cut_frame_or_random_bytes_the_phone_is_back_in_the_room_within_the_watchdogs_minute()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        s_brokenStream.Sample(fault =>
        {
            Rejoin(phone);
            phone.Link.SendRaw(fault.Bytes);
            // The watchdog needs a minute to give up on a stream that no longer makes sense; the
            // other five seconds are for joining again.
            phone.FastForward(65);

            Assert.Empty(phone.Stage.TakeExceptions());
            Assert.Equal(0, phone.Logged("ConnectionManager: read exception"));
            Assert.True(phone.Store.IsPaired && Link.Connected, "The phone is not back in the room.");
            phone.Server.Traffic.Clear();
            phone.Push("""{"func":"ping"}""");
            phone.Sent("pong");
        }, iter: 12, threads: 1, print: fault => fault.Name);
    }

    [Fact]
    public async Task A_flood_of_frames_that_inflate_to_megabytes_costs_little_memory_and_the_phone_joins_again_on_a_new_link()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        var flooded = phone.Link;
        // The padding is four million spaces, yet the frame stays under 5,000 bytes. Keeping all
        // 300 inflated would take about 1.2 GB, far above the 200 MB allowed below.
        var bomb = Frame(Zlib($$"""{"func":"ping","pad":"{{new string(' ', 4_000_000)}}"}""", CompressionLevel.SmallestSize));
        var before = ResidentBytes();

        for (var frame = 0; frame < 300; frame++)
            flooded.SendRaw(bomb);
        var peak = before;
        phone.Until(() =>
        {
            // Memory is measured each time the condition is tried, so a peak in the middle of the
            // flood counts even if it is released before the end.
            peak = Math.Max(peak, ResidentBytes());
            return flooded.IsClosed && phone.Link != flooded && phone.Store.IsPaired && Link.Connected;
        });

        Assert.InRange(bomb.Length, 1, 5_000);
        Assert.Equal(1, phone.Logged("ConnectionManager: the room server sent more than can wait"));
        Assert.True(peak - before < 200 << 20, $"The phone grew by {(peak - before) >> 20} MB.");
        phone.Server.Traffic.Clear();
        phone.Push("""{"func":"ping"}""");
        phone.Sent("pong");
    }

    [Fact]
    public async Task Messages_held_over_a_pause_are_bounded_too_and_past_the_bound_the_link_is_joined_again()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        var held = phone.Link;

        // A few at a time, as a room that keeps talking to a phone in the background would send them.
        phone.Pause();
        // The loop runs to the bound inclusive and so sends one message more than may wait.
        for (var message = 0; message <= ConnectionManager.MaxWaitingMessages; message++)
        {
            held.Send("""{"func":"ping"}""");
            if (message % 8 == 0)
                phone.Stage.Step(1);
        }
        phone.Until(() => held.IsClosed);
        phone.Resume();
        phone.Until(() => phone.Link != held && phone.Store.IsPaired && Link.Connected);

        Assert.Equal(1, phone.Logged("ConnectionManager: the room server sent more than can wait during a pause"));
        Assert.False(Link.IsHoldingMessages);
    }

    /// <summary>
    /// The line gives the resident size in kB as its second field, hence the factor of 1024. It is
    /// read from the proc file system, so the memory test needs Linux.
    /// </summary>
    private static long ResidentBytes() => 1024 * long.Parse(
        File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);

    // Each case starts on a link of its own, in the room.
    private static void Rejoin(Phone phone)
    {
        Link.Disconnect();
        phone.EnterRoom();
    }

    /// <summary>The room closes the link, refuses the join or sends the player away, and the phone closes it then.</summary>
    private static bool Closes(JsonObject message) => (string?)message["func"] switch
    {
        "roomClosed" or "playerKicked" => true,
        "joinRoom" => message["error"] is JsonValue error && IsRefusal(error),
        _ => false,
    };

    /// <summary>The error is read as text: a number or a flag is a refusal as much as a word is.</summary>
    private static bool IsRefusal(JsonValue error) =>
        error.GetValueKind() != JsonValueKind.String || (string?)error is not (null or "");

    /// <summary>
    /// When a key occurs twice the last value wins. Values are cloned because a JsonNode can have
    /// only one parent, and a drawn one may already have its own.
    /// </summary>
    private static JsonObject Object(IEnumerable<(string Key, JsonNode? Value)> members)
    {
        var json = new JsonObject();
        foreach (var (key, value) in members)
            json[key] = value?.DeepClone();
        return json;
    }

    private static byte[] Zlib(string text, CompressionLevel level = CompressionLevel.Fastest) =>
        Zlib(Encoding.UTF8.GetBytes(text), level);

    private static byte[] Zlib(byte[] bytes, CompressionLevel level = CompressionLevel.Fastest)
    {
        using var packed = new MemoryStream();
        // The compressor has to be disposed before the bytes are taken, as only then are the last
        // block and the checksum written.
        using (var zlib = new ZLibStream(packed, level, leaveOpen: true))
            zlib.Write(bytes);
        return packed.ToArray();
    }

    private static byte[] Frame(byte[] payload)
    {
        // The payload's length fills the low 17 bits, so it has to stay below 131,072 or it would
        // run into the 2 above them. Five bytes give 262,149, which is 5M9X in base 36.
        var value = payload.Length | (2 << 17);
        var header = new char[4];
        // The digits come out lowest first, so the header is filled from its last place to its
        // first.
        for (var place = 3; place >= 0; place--, value /= 36)
            header[place] = Digits[value % 36];
        return [.. Encoding.ASCII.GetBytes(header), .. payload];
    }

    private static string Describe(Fault[] faults) => string.Join("\n", faults.Select(fault => fault.Name));

    /// <summary>
    /// Name is what a failing sample prints, and Closes tells the test to expect a closed link
    /// instead of a pong.
    /// </summary>
    private sealed record Fault(string Name, byte[] Bytes, bool Closes = false);
}
