/*
 * Converts between JSON text and the bytes of a link frame. Encode builds a whole frame, while
 * reading takes two steps: PayloadLength turns the header into the number of bytes to read next,
 * and Decode inflates those bytes. Bad input from a peer gives null, but text too long to send
 * makes Encode throw.
 */
using System.IO.Compression;
using System.Text;

namespace Pexmoor.LocalServer;

/// <summary>The room link's frames: four base-36 digits that hold the length, then one zlib stream of JSON.</summary>
internal static class FrameCodec
{
    public const int HeaderSize = 4;

    private const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int LengthMask = (1 << 17) - 1;
    /// <summary>
    /// Lies above the 17 length bits; PayloadLength masks it away.
    /// </summary>
    private const int StrategyBits = 2 << 17;
    private const int MaxTextBytes = 1 << 20;

    public static byte[] Encode(string json)
    {
        using var buffer = new MemoryStream();
        // Reserves room for the header, which can be filled in only when the compressed length is
        // known.
        buffer.Write(stackalloc byte[HeaderSize]);
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
            zlib.Write(Encoding.UTF8.GetBytes(json));

        // The stream has to be disposed by now, since that writes the end of the zlib data.
        var frame = buffer.ToArray();
        // A length over 131,071 would spill into the bits above the mask.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frame.Length - HeaderSize, LengthMask, nameof(json));
        var value = (frame.Length - HeaderSize) | StrategyBits;
        // Fills the digits from the last to the first. A payload of 100 bytes gives 262,244,
        // written "5MCK"; PayloadLength masks that back to 100.
        for (var place = HeaderSize - 1; place >= 0; place--, value /= Digits.Length)
            frame[place] = (byte)Digits[value % Digits.Length];
        return frame;
    }

    /// <summary>Null when the bytes are no header.</summary>
    public static int? PayloadLength(ReadOnlySpan<byte> header)
    {
        var value = 0;
        foreach (var symbol in header)
        {
            // Lower-case digits are accepted too.
            var digit = Digits.IndexOf(char.ToUpperInvariant((char)symbol));
            if (digit < 0)
                return null;
            value = value * Digits.Length + digit;
        }
        return value & LengthMask;
    }

    /// <summary>Null when the payload is damaged or inflates beyond reason.</summary>
    public static string? Decode(byte[] payload)
    {
        using var zlib = new ZLibStream(new MemoryStream(payload), CompressionMode.Decompress);
        using var text = new MemoryStream();
        Span<byte> chunk = stackalloc byte[1024];
        try
        {
            // The limit is checked before each read, so a small payload that inflates hugely stops
            // at most 1024 bytes past it.
            for (int read; text.Length <= MaxTextBytes && (read = zlib.Read(chunk)) > 0;)
                text.Write(chunk[..read]);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
        return text.Length > MaxTextBytes ? null : Encoding.UTF8.GetString(text.ToArray());
    }
}
