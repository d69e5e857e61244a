/*
 * Answers requests for replaceable picture bundles, each a zip with one JPEG drawn for a name and
 * a version. Serve checks the name, gets the zip through MadeOnce, and lets the extension choose
 * between the zip and a manifest hashed from those same bytes. Zip gives equal bytes for equal
 * content, so the hash changes only with the picture.
 */
using System.Security.Cryptography;
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>The pictures that can be replaced without an app update: zips of files by asset path, each with a manifest.</summary>
internal static class AssetBundles
{
    private const string Splash = "Assets/Images/SplashScreenSprites/Splash_Intro_QJXBundle.jpg";

    private static readonly string[] Names = ["loading", "socialshare", "zuvconnect", "incentive", "achievements"];

    public static Answer Serve(string file, int version)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (!Names.Contains(name))
            return Answer.NotFound;

        // The version is part of the key, so raising it makes a new bundle while the older one
        // stays available.
        var bundle = MadeOnce.Get((nameof(AssetBundles), name, version), () => Zip.Of([PictureOf(name, version)]));
        return Path.GetExtension(file) switch
        {
            "" => Answer.Bytes(bundle, "application/zip"),
            ".manifest" => Answer.Text(ManifestOf(bundle)),
            _ => Answer.NotFound,
        };
    }

    private static string ManifestOf(byte[] bundle)
    {
        var hash = SHA256.HashData(bundle);
        // The CRC field is the first four bytes of the SHA-256 hash read as a number, not a
        // computed checksum.
        return $"ManifestFileVersion: 0\nCRC: {BitConverter.ToUInt32(hash)}\nHashes:\n  Hash: {Convert.ToHexStringLower(hash)}\n";
    }

    private static (string, byte[]) PictureOf(string name, int version) => name == "loading"
        ? (Splash, Artwork.Jpeg(720, 1560, (canvas, area) => DrawSplash(canvas, area, version)))
        : ($"Assets/Images/{name}.jpg",
            Artwork.Jpeg(320, 160, (canvas, area) => CoverArt.DrawPoster(canvas, area, Dice.SeedOf(name) + version)));

    /// <summary>A crew in a pool of light, with room above for the game's name and below for the loading line.</summary>
    private static void DrawSplash(SKCanvas canvas, SKRect area, int version)
    {
        var palette = Palette.Of(version + 1);
        var (x, y, radius) = (area.MidX, area.Height * 0.52f, area.Width * 0.41f);
        new Backdrop(Palette.Night, Pattern.None).Draw(canvas, area);
        canvas.Glow(x, y, area.Width, palette.From.Faded(0.55f));

        var stage = new SKRect(x - radius, y - radius, x + radius, y + radius);
        // A corner radius of half the square's side makes the outline a circle. The clip comes
        // after the night backdrop and the glow, so those fill the picture while the rays and the
        // crew stay inside the circle.
        using var outline = new SKRoundRect(stage, radius);
        canvas.ClipRoundRect(outline, antialias: true);
        new Backdrop(palette, Pattern.Rays).Draw(canvas, stage);
        Dancer.DrawCrew(canvas, SKRect.Inflate(stage, -radius * 0.2f, -radius * 0.2f), 2, version, Palette.Ink);
    }
}
