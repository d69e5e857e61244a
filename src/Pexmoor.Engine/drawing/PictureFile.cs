namespace Pexmoor.Engine;

/// <summary>
/// A PNG or JPEG as its own headers describe it, read from the bytes before any decoder sees them: what it is, how large,
/// whether it can be decoded a few rows at a time, and what of it the decoder is given.
/// </summary>
internal sealed partial class PictureFile
{
    private PictureFile(SKEncodedImageFormat format, SKSizeI size, bool isInOrder, byte[]? trimmed = null) =>
        (Format, Size, IsInOrder, Trimmed) = (format, size, isInOrder, trimmed);

    public SKEncodedImageFormat Format { get; }

    public SKSizeI Size { get; }

    public long Pixels => (long)Size.Width * Size.Height;

    /// <summary>
    /// Whether its rows come one after the other. An interlaced PNG, a progressive JPEG and a JPEG that brings each colour
    /// in a pass of its own are decoded only once all their passes are in, with room for the whole picture.
    /// </summary>
    public bool IsInOrder { get; }

    /// <summary>The file without what the picture does not need, when it held any; else the file is decoded as it is.</summary>
    public byte[]? Trimmed { get; }

    /// <summary>The picture; null for anything else, or for one whose headers are damaged, lie or say it is too large.</summary>
    public static PictureFile? Read(ReadOnlySpan<byte> file) =>
        file.StartsWith(PngChunk.Signature) ? ReadPng(file)
        : file.StartsWith(JpegStart) ? ReadJpeg(file)
        : null;

    private static bool IsAllowed(int width, int height) =>
        width is > 0 and <= Images.LongestSide && height is > 0 and <= Images.LongestSide;
}
