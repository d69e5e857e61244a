/*
 * Chooses star pictures for songs and registers the two drawn pictures under their resource names.
 * StarsOf tries achievements first: one with a megastar gives that picture, any other gives the
 * superstar, and without achievements the star count decides, with negative counts raised to 0.
 */
namespace Pexmoor;

/// <summary>The built-in pictures of the song screens.</summary>
public static class SongPictures
{
    public const string CoverPlaceholder = "Textures/ChooseSongItemPlaceholder";
    public const string FavouritesPreview = "Textures/Playlist_Favourites_Preview";

    private const int PreviewWidth = 512;

    /// <summary>The stars of the player's best score for a song.</summary>
    public static SKImage? StarsOf(string songId) =>
        StarPictures.Of(SongData.Instance.GetHighestObjectScoreFromID(songId)?.achievements switch
        {
            { megastar: not null } => StarPictures.Megastar,
            not null => StarPictures.Superstar,
            null => Math.Max(0, SongData.Instance.GetHighestStarsFromID(songId)),
        });

    internal static void Register()
    {
        Resources.AddPicture(CoverPlaceholder, UIPictures.DrawCoverPlaceholder);
        // Drawn at 512 by 256, twice as wide as high.
        Resources.AddPicture(FavouritesPreview, () =>
            Images.Draw(PreviewWidth, PreviewWidth / 2, (canvas, area) => PlaylistPictures.DrawFavourites(canvas, area)));
    }
}
