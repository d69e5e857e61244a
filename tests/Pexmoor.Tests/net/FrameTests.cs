/*
 * Tests the wire format: a four-character base-36 header followed by a compressed payload, written
 * and parsed by the stream reader and reassembled from arbitrary reads by FrameBuffer. Fixed cases
 * pin the header and the limits, and generated cases vary the contents and the cuts. FrameBuffer
 * keeps unfinished bytes between calls, so each sample gets new ones.
 */
using System.Text;
using CsCheck;

namespace Pexmoor.Tests;

public sealed class FrameTests : IDisposable
{
    /// <summary>
    /// Mixes JSON punctuation with characters of several UTF-8 bytes, so that a cut can fall inside
    /// a character.
    /// </summary>
    private static readonly Gen<string> s_text = Gen.String[Gen.Char["{}\":aé舞 "], 1, 3000];

    private readonly TestStage _stage = new();
    private readonly VZCStreamReader _reader = new();

    public FrameTests() => new VZCZlibWrapper().Init();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_header_is_the_payloads_length_and_the_strategy_in_base_36()
    {
        var frame = _reader.makeReadableMessage("{}")!;

        // 5MA2 in base 36 is 262,154, which is 2 << 17 plus 10: strategy 2 and ten payload bytes.
        // With the four header bytes the frame is 14 long.
        Assert.Equal((14, "5MA2"), (frame.Length, Encoding.ASCII.GetString(frame, 0, 4)));
        Assert.Equal("{}", _reader.messageParse([.. "5ma2"u8, .. frame[4..]], frame.Length));
        // 000A is a plain 10, so strategy 0 with the same length must be readable too.
        Assert.Equal("{}", _reader.messageParse([.. "000A"u8, .. frame[4..]], frame.Length));
    }

    [Fact]
    public void Messages_come_out_whole_and_in_order_however_the_bytes_are_cut() =>
        Gen.Select(s_text.Array[1, 6], Gen.Int[1, ConnectionManager.BUFFER_SIZE]).Sample((texts, cut) =>
        {
            var frames = new FrameBuffer(_reader);
            var reads = texts.SelectMany(text => _reader.makeReadableMessage(text)!).Chunk(cut);

            Assert.Equal(texts, reads.SelectMany(read => frames.Add(read, read.Length)).ToList());
        }, threads: 1);

    [Fact]
    public void A_frame_that_is_damaged_or_inflates_past_the_limit_is_dropped_and_the_next_is_read()
    {
        // Three bad frames come first: a header that is not base 36, a header announcing three
        // bytes that do not inflate, and a small payload that inflates to one byte over the limit.
        byte[] stream =
        [
            .. "!!!!"u8,
            .. "5M9Vabc"u8,
            .. _reader.makeReadableMessage(new string(' ', VZCZlibWrapper.MaxInflatedBytes + 1))!,
            .. _reader.makeReadableMessage("next")!,
        ];

        Assert.Equal(["next"], new FrameBuffer(_reader).Add(stream, stream.Length));
        Assert.Equal(3, _stage.LogLines.Count(line => line.Text == "ConnectionManager: message error"));
    }

    [Fact]
    public void Any_bytes_however_cut_throw_nothing_and_a_frame_after_a_spoilt_one_is_read()
    {
        // Half of the bytes lean towards base-36 digits, so that junk often looks like a valid
        // header and gets past the first check.
        var bytes = Gen.Frequency((1, Gen.Byte), (1, Gen.Char["0123456789AZaz\0x"].Select(digit => (byte)digit)));
        Gen.Select(bytes.Array[0, 3000], Gen.Int[1, ConnectionManager.BUFFER_SIZE]).Sample((junk, cut) =>
        {
            var alone = new FrameBuffer(_reader);
            foreach (var read in junk.Chunk(cut))
                alone.Add(read, read.Length);

            var header = "";
            // The junk is at most 3000 long, so its length never touches the strategy bits. The
            // right length lets the reader find where the next frame starts.
            BasicFunc.numConvertToString(junk.Length | 2 << 17, ref header, 36);
            byte[] stream = [.. Encoding.ASCII.GetBytes(header), .. junk, .. _reader.makeReadableMessage("next")!];
            var frames = new FrameBuffer(_reader);

            Assert.Equal("next", stream.Chunk(cut).SelectMany(read => frames.Add(read, read.Length)).Last());
        }, threads: 1);
    }

    [Fact]
    public void A_payload_too_long_for_the_header_is_not_framed()
    {
        // Random bytes in Base64 cannot be squeezed much below 140,000 bytes, and the header's 17
        // length bits end at 131,071. The fixed seed repeats the same text.
        var noise = new byte[140_000];
        new Random(1).NextBytes(noise);

        Assert.Null(_reader.makeReadableMessage(Convert.ToBase64String(noise)));
        Assert.Contains(_stage.LogLines, line => line.Text.StartsWith("Message is too big to send: "));
    }

    /// <summary>
    /// A func key at the top level wins over a nested one that comes earlier, and "func" as a value
    /// is no key. A nested key serves when there is no other, and a text that breaks off later
    /// still gives its name.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1, "func" : "ping"}""", "ping")]
    [InlineData("""{"inner":{"func":"roomClosed"},"func":"ping"}""", "ping")]
    [InlineData("""{"name":"func","country":"playerKicked","func":"masterInfoUpdated"}""", "masterInfoUpdated")]
    [InlineData("""{"inner":{"func":"ping"}}""", "ping")]
    [InlineData("""{"func":"ping", cut off""", "ping")]
    public void A_message_is_named_by_its_own_func_key_before_any_other(string json, string name) =>
        Assert.Equal(name, ConnectionManager._GetFuncValue(json));
}
