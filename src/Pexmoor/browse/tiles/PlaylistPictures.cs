using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The built-in pictures of the playlist tiles and cards.</summary>
public static class PlaylistPictures
{
    public const string Favourites = "Textures/Playlist_Favourites";
    public const string FeaturedPlaceholder = "Textures/ChooseFeaturedItemThumbPlaceholder";

    private const int Side = 512;

    /// <summary>A heart on bright rings; <paramref name="focus"/> is how far across it stands, from 0 to 1.</summary>
    public static void DrawFavourites(SKCanvas canvas, SKRect area, float focus = 0.5f)
    {
        new Backdrop(Palette.Cherry, Pattern.Rings).Draw(canvas, area, focus);

        using var paint = new SKPaint { Color = Theme.Text, IsAntialias = true };
        canvas.Translate(float.Lerp(area.Left, area.Right, focus), area.MidY);
        canvas.Scale(area.Height * 0.6f / IconShape.Grid);
        canvas.Translate(-IconShape.Grid / 2f, -IconShape.Grid / 2f);
        canvas.DrawPath(Icons.Heart.Path, paint);
    }

    internal static void Register()
    {
        Resources.AddPicture(Favourites, () => Images.Draw(Side, Side, (canvas, area) => DrawFavourites(canvas, area)));
        Resources.AddPicture(FeaturedPlaceholder, ThumbPlaceholder.Draw);
    }
}
