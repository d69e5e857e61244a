/*
 * Layers a hero picture: Paint draws the backdrop and two dancers, and the icon's disc lies
 * centred above them, so setting Icon only swaps the shape on the disc.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The picture that heads a page or a popup: an icon on a disc, between two dancers.</summary>
public sealed class HeroArt : Node
{
    /// <summary>
    /// At the default height of 360 the disc is 180 across and the icon 100.8.
    /// </summary>
    private const float DiscShare = 0.5f;

    private readonly Icon _icon;
    private readonly Backdrop _backdrop;

    public HeroArt(IconShape icon, Palette palette, Pattern pattern, float height = 360)
    {
        (Height, MinHeight, _backdrop) = (height, height, new Backdrop(palette, pattern));
        _icon = Kit.Icon(icon, Theme.Text, height * DiscShare * 0.56f);
        Add(Kit.Art(Paint),
            Kit.Stack(_icon).Sized(height * DiscShare).Aligning(Align.Center).Filled(Theme.Ink, Round).At(Anchor.Center));
    }

    public IconShape Icon
    {
        set => _icon.Shape = value;
    }

    private void Paint(SKCanvas canvas, SKRect area)
    {
        _backdrop.Draw(canvas, area);
        // The tighter limit wins: an area of 1000 by 360 gives 288, from its height.
        var side = Math.Min(area.Height * 0.8f, area.Width * 0.36f);
        // Taken from the palette, so repainting gives the same seed.
        var seed = (int)(_backdrop.Palette.From.Red + _backdrop.Palette.To.Blue);
        foreach (var (member, place) in (ReadOnlySpan<(int, float)>)[(0, 0.19f), (1, 0.81f)])
        {
            var figure = SKRect.Create(area.Left + area.Width * place - side / 2, area.MidY - side / 2, side, side);
            Dancer.Draw(canvas, figure, Dancer.CrewPose(seed, member), Palette.Ink);
        }
    }
}
