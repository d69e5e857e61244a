using System.Text;

namespace Pexmoor;

/// <summary>The room link's frames: four base-36 digits that hold the payload's length, then the compressed JSON.</summary>
public sealed class VZCStreamReader
{
    public const int CONTENT_LENGTH_BYTES = 4;

    private const int HeaderBase = 36;
    private const int LengthBits = 17;
    private const int MaxPayloadBytes = (1 << LengthBits) - 1;
    private const int compressionStrategy = 2;

    private VZCZlibWrapper? _zlib;

    // Kept once found, so that a receive thread never looks for the instance of an app that has ended.
    private VZCZlibWrapper Zlib => _zlib ??= VZCZlibWrapper.Instance;

    /// <summary>Finds the codec; call it on the main thread before frames are read on another.</summary>
    public void init() => _zlib = Instances.Find<VZCZlibWrapper>();

    /// <summary>The frame of a JSON text; null when the header cannot hold its length.</summary>
    public byte[]? makeReadableMessage(string messageString)
    {
        var payload = Zlib.DoCompress(messageString);
        if (payload.Length >= MaxPayloadBytes)
            Log.Info($"Message is too big to send: {messageString}");
        if (payload.Length > MaxPayloadBytes)
            return null;

        var header = "";
        BasicFunc.numConvertToString(payload.Length | (compressionStrategy << LengthBits), ref header, HeaderBase);
        return [.. Encoding.ASCII.GetBytes(header.PadLeft(CONTENT_LENGTH_BYTES, '0')), .. payload];
    }

    /// <summary>
    /// Reads the frame at <paramref name="startIndex"/>. Without <paramref name="readSuccess"/> it is not complete yet;
    /// a complete frame whose payload is no good gives no text.
    /// </summary>
    public string? messageParse(byte[] message, int startIndex, int messageLength, out int totalLen, out bool readSuccess)
    {
        totalLen = 0;
        readSuccess = false;
        if (messageLength - startIndex < CONTENT_LENGTH_BYTES)
            return "";

        var header = Encoding.ASCII.GetString(message, startIndex, CONTENT_LENGTH_BYTES);
        var length = BasicFunc.stringConvertToNumber(header, HeaderBase) & MaxPayloadBytes;
        totalLen = CONTENT_LENGTH_BYTES + length;
        if (messageLength - startIndex < totalLen)
            return "";

        readSuccess = true;
        return Zlib.DoDeCompress(message[(startIndex + CONTENT_LENGTH_BYTES)..(startIndex + totalLen)]);
    }

    public string? messageParse(byte[] message, int length) => messageParse(message, 0, length, out _, out _);
}
