/*
 * Pairs each picture file name with its size and drawing routine, so that a request's file name,
 * looked up by Named, settles how the picture is made.
 */
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>One kind of picture that a playlist or a pack has.</summary>
internal sealed record PlaylistPicture(string FileName, int Width, int Height, Action<SKCanvas, SKRect, int> Draw)
{
    public static readonly PlaylistPicture Cover = new("cover.jpg", 480, 480, (c, area, seed) => CoverArt.Draw(c, area, seed));
    public static readonly PlaylistPicture Banner =
        new("banner.jpg", 960, 480, (c, area, seed) => CoverArt.DrawBanner(c, area, seed));
    /// <summary>
    /// Copies Cover, so it must stay below it: static fields are initialised in textual order.
    /// </summary>
    public static readonly PlaylistPicture Preview = Cover with { FileName = "preview.jpg", Width = 960 };
    public static readonly PlaylistPicture PackCard = new("pack.jpg", 960, 480, CoverArt.DrawPack);

    /// <summary>
    /// Names match exactly, case included; an unknown one gives null.
    /// </summary>
    public static PlaylistPicture? Named(string fileName) =>
        Array.Find([Cover, Banner, Preview, PackCard], picture => picture.FileName == fileName);
}
