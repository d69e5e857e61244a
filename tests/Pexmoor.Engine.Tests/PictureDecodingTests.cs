/*
 * Tests how Images decodes PNG and JPEG bytes for a box: the size it picks, the colours it keeps,
 * and what it refuses. The theories pass only a description and the expected sizes; the
 * description is the key to the bytes in Pictures or Crafted, so a row and its entry must carry
 * the same text. The pictures come from TestPictures, and Spliced damages some of them at a byte
 * offset. Colours are compared through AssertNear, which allows for the losses of scaling and
 * coding.
 */
using System.Diagnostics;
using static Pexmoor.Testing.TestPictures;

namespace Pexmoor.Engine.Tests;

public sealed class PictureDecodingTests
{
    /// <summary>
    /// Kept in a field because the tests use it whole and cut in half. It must stand above
    /// Pictures, since static initialisers run in the order of the text and Pictures would
    /// otherwise take a null from it.
    /// </summary>
    private static readonly byte[] s_huge = Png(Images.LongestSide, Images.LongestSide);

    /// <summary>
    /// The picture normally shrinks until it just covers the box: 2048 high becomes 400, and the
    /// width follows to 1600. The third row ends lower than its box, at 3200 by 200, which is
    /// 640,000 pixels, the same as 1600 by 400 and four times the box's own 160,000. A picture with
    /// a side already below the box, such as 64 by 64, is not enlarged.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Shrunk => new()
    {
        // What, the box it is drawn in, and the size it is decoded at.
        { "the largest PNG", 400, 400, 400, 400 },
        { "a wide PNG", 400, 400, 1600, 400 },
        { "a PNG far wider than its box", 400, 400, 3200, 200 },
        { "a PNG as wide as it may be and barely high", 400, 400, Images.LongestSide, 8 },
        { "a large JPEG", 300, 300, 300, 300 },
        { "an interlaced PNG", 100, 100, 100, 100 },
        { "a PNG smaller than its box", 400, 400, 64, 64 },
    };

    private static Dictionary<string, byte[]> Pictures { get; } = new()
    {
        ["the largest PNG"] = s_huge,
        ["a wide PNG"] = Png(Images.LongestSide, 2048),
        ["a PNG far wider than its box"] = Png(Images.LongestSide, 512),
        ["a PNG as wide as it may be and barely high"] = Png(Images.LongestSide, 8),
        ["a large JPEG"] = Jpeg(2048, 2048),
        ["an interlaced PNG"] = Png(1024, 1024, interlaced: true),
        ["a PNG smaller than its box"] = Png(64, 64),
    };

    [Theory]
    [MemberData(nameof(Shrunk))]
    public void A_picture_is_decoded_no_larger_than_it_takes_to_cover_its_box_and_keeps_its_colours(
        string what, int boxWidth, int boxHeight, int width, int height)
    {
        using var picture = Images.Decode(Pictures[what], new SKSizeI(boxWidth, boxHeight));

        // A refused picture gives a pair of nulls here, so it fails as a wrong size and not as a
        // null reference further down.
        Assert.Equal((width, height), (picture?.Width, picture?.Height));
        using var pixels = SKBitmap.FromImage(picture);
        // The interlaced picture has the left colour all over; the others change colour halfway.
        // The samples at a quarter and three quarters of the width stay clear of that edge, where
        // scaling mixes the two.
        var isSolid = what.Contains("interlaced");
        AssertNear(Left, pixels.GetPixel(width / 4, height / 2));
        AssertNear(isSolid ? Left : Right, pixels.GetPixel(width * 3 / 4, height / 2));
    }

    [Fact]
    public void A_PNG_read_a_row_at_a_time_shows_what_the_whole_one_does()
    {
        // Colour, shading and see-through parts, which the encoder files with every kind of row filter.
        using var drawn = Images.Draw(240, 160, (canvas, area) =>
        {
            SKColor[] colours = [SKColors.Orange, SKColors.Teal.WithAlpha(90), SKColors.Transparent];
            using var shade = SKShader.CreateLinearGradient(default, new SKPoint(area.Right, area.Bottom), colours, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shade };
            canvas.DrawCircle(area.MidX, area.MidY, 90, paint);
        });
        var bytes = Images.EncodePng(drawn);
        using var whole = SKBitmap.FromImage(Images.Decode(bytes));
        // A box of half the size makes each decoded pixel stand for a block of two by two. Pixel
        // (7, 7), for one, is compared with the average of (14, 14), (15, 14), (14, 15) and (15,
        // 15) in the whole picture.
        using var halved = SKBitmap.FromImage(Images.Decode(bytes, new SKSizeI(120, 80)));

        for (var y = 0; y < 80; y += 7)
        {
            for (var x = 0; x < 120; x += 7)
            {
                SKColor[] block = [whole.GetPixel(2 * x, 2 * y), whole.GetPixel((2 * x) + 1, 2 * y), whole.GetPixel(2 * x, (2 * y) + 1), whole.GetPixel((2 * x) + 1, (2 * y) + 1)];
                AssertNear(Average(block), halved.GetPixel(x, y), slack: 3);
            }
        }
    }

    [Fact]
    public void A_picture_that_is_damaged_too_large_or_of_another_kind_is_refused_without_room_for_its_pixels()
    {
        // The half file still has a sound header, so its refusal shows that missing pixels are
        // noticed. The interlaced one is within the size limit, but its rows are spread over
        // several passes and cannot be finished one after another; at 1024 a side the same kind is
        // accepted.
        byte[][] refused =
        [
            [], "not a picture"u8.ToArray(), Gif(), WebP(), s_huge[..(s_huge.Length / 2)], Png(Images.LongestSide + 1, 1),
            Png(Images.LongestSide, Images.LongestSide, interlaced: true),
        ];

        Assert.All(refused, bytes => Assert.Null(Images.Decode(bytes, new SKSizeI(400, 400))));
        Assert.All(refused, bytes => Assert.False(Images.Decodes(bytes)));
        // The whole of the file that was refused when cut in half, which shows that the cut was
        // the reason and not the size.
        Assert.True(Images.Decodes(s_huge));
        Assert.True(Images.Decodes(Jpeg(64, 64)));
    }

    public static TheoryData<string, int> ReadFromHeaders => new()
    {
        // What, and the side it is decoded at for a box of 400 by 400; none when it is refused.
        { "a small PNG with 16 MB of text before its pixels", 64 },
        { "a small PNG with 16 MB of text after its pixels", 64 },
        { "a small PNG with 1 MB of a chunk of its own", 64 },
        { "a PNG whose colour profile is over a megabyte", 0 },
        { "a PNG with a chunk whose length runs past its end", 0 },
        { "a progressive JPEG of the largest size", 0 },
        { "a JPEG of the largest size with a pass for each colour", 0 },
        { "a progressive JPEG of a modest size", 400 },
        { "a progressive JPEG smaller than its box", 64 },
        { "a baseline JPEG of the largest size", 400 },
        { "a JPEG with a segment whose length runs past its end", 0 },
        { "a JPEG with bytes between its segments", 64 },
    };

    /// <summary>
    /// The offsets depend on the file layouts. A PNG has an 8-byte signature and a 25-byte header
    /// chunk (4 for the length, 4 for the type, 13 of data, 4 for the checksum), so the next
    /// chunk's length is at 33. In a JPEG the first segment's length is at 4, after the two-byte
    /// start marker and the segment's own marker. Offset 2 + 69 lies behind the first segment, so
    /// it must change if FlatJpeg writes a first segment of another length.
    /// </summary>
    private static Dictionary<string, byte[]> Crafted { get; } = new()
    {
        ["a small PNG with 16 MB of text before its pixels"] = WithChunk(Png(64, 64), "tEXt", 16 << 20),
        ["a small PNG with 16 MB of text after its pixels"] = WithChunk(Png(64, 64), "tEXt", 16 << 20, beforePixels: false),
        ["a small PNG with 1 MB of a chunk of its own"] = WithChunk(Png(64, 64), "prVt", 1 << 20),
        ["a PNG whose colour profile is over a megabyte"] = WithChunk(Png(64, 64), "iCCP", (1 << 20) + 1),
        ["a PNG with a chunk whose length runs past its end"] =
            Spliced(WithChunk(Png(64, 64), "tEXt", 100), 8 + 25, false, 0x7F, 0xFF, 0xFF, 0xFF), // the length of the chunk after the header
        ["a progressive JPEG of the largest size"] = FlatJpeg(Images.LongestSide, Images.LongestSide, Left, JpegCoding.Progressive),
        ["a JPEG of the largest size with a pass for each colour"] =
            FlatJpeg(Images.LongestSide, Images.LongestSide, Left, JpegCoding.ScanPerComponent),
        ["a progressive JPEG of a modest size"] = FlatJpeg(2048, 2048, Left, JpegCoding.Progressive),
        ["a progressive JPEG smaller than its box"] = FlatJpeg(64, 64, Left, JpegCoding.Progressive),
        ["a baseline JPEG of the largest size"] = FlatJpeg(Images.LongestSide, Images.LongestSide, Left, JpegCoding.Baseline),
        ["a JPEG with a segment whose length runs past its end"] =
            Spliced(FlatJpeg(64, 64, Left, JpegCoding.Baseline), 4, false, 0xFF, 0xFF), // the length of the first segment
        ["a JPEG with bytes between its segments"] = Spliced(FlatJpeg(64, 64, Left, JpegCoding.Baseline), 2 + 69, true, 0, 0xFF, 0),
    };

    [Theory]
    [MemberData(nameof(ReadFromHeaders))]
    public void A_picture_whose_chunks_or_passes_would_cost_far_more_than_it_shows_is_decoded_without_them_or_refused_at_once(
        string what, int side)
    {
        var started = Stopwatch.GetTimestamp();
        using var picture = Images.Decode(Crafted[what], new SKSizeI(400, 400));
        var decodes = Images.Decodes(Crafted[what]);

        // The limit covers both calls, so Decodes may not spend long on a costly file either.
        Assert.InRange(Stopwatch.GetElapsedTime(started).TotalSeconds, 0, 3);
        // A side of 0 becomes null, as does a refused picture, so a refusal and a size are checked
        // by one comparison. Decodes must then give the same verdict as Decode.
        Assert.Equal(side > 0 ? (side, side) : ((int, int)?)null, picture is null ? null : (picture.Width, picture.Height));
        Assert.Equal(side > 0, decodes);
        if (picture is not null)
        {
            using var pixels = SKBitmap.FromImage(picture);
            AssertNear(Left, pixels.GetPixel(side / 4, side / 2));
        }
    }

    /// <summary>Averages as the colours are kept, each multiplied by its alpha.</summary>
    private static SKColor Average(SKColor[] colours)
    {
        // Weighting by alpha keeps see-through pixels from darkening the result. One opaque pixel
        // with red 200 and three transparent ones give red 200 * 255 / 255 = 200 and alpha 255 /
        // 4, rounded to 64. With no alpha at all the division would be zero by zero, so the
        // channels are set to 0.
        int alpha = colours.Sum(colour => colour.Alpha), count = colours.Length;
        byte Channel(Func<SKColor, byte> of) =>
            alpha == 0 ? (byte)0 : (byte)Math.Round(colours.Sum(colour => of(colour) * colour.Alpha) / (double)alpha);
        return new SKColor(Channel(c => c.Red), Channel(c => c.Green), Channel(c => c.Blue), (byte)Math.Round(alpha / (double)count));
    }

    /// <summary>The file with the bytes written over as many at this offset, or put in there.</summary>
    private static byte[] Spliced(byte[] file, int at, bool inserted, params byte[] bytes) =>
        [.. file.AsSpan(0, at), .. bytes, .. file.AsSpan(inserted ? at : at + bytes.Length)];

    /// <summary>
    /// The fainter the expected colour, the wider the margin for its channels: with a slack of 3,
    /// alpha 90 allows 3 + 2 = 5 and alpha 20 allows 3 + 12 = 15. At alpha 0 any colour passes and
    /// only alpha counts, which keeps the plain slack.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual, int slack = 12)
    {
        // A see-through colour is kept multiplied by its alpha, and loses that much of its precision.
        var colourSlack = expected.Alpha == 0 ? 255 : slack + (255 / expected.Alpha);
        Assert.True(
            Math.Abs(expected.Red - actual.Red) <= colourSlack && Math.Abs(expected.Green - actual.Green) <= colourSlack
            && Math.Abs(expected.Blue - actual.Blue) <= colourSlack && Math.Abs(expected.Alpha - actual.Alpha) <= slack,
            $"{actual} is not {expected}");
    }
}
