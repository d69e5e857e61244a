namespace Pexmoor;

/// <summary>Fills pictures that may have shown something else: what has not been downloaded leaves the placeholder.</summary>
public static class ProfilePictureExtensions
{
    /// <summary>False when the avatar is not on the device.</summary>
    public static bool ShowAvatar(this Picture picture, int avatarId)
    {
        if (AvatarPlayerData.Instance.LoadAvatarAsync($"{avatarId}", picture) is not null)
            return true;

        picture.Unload();
        return false;
    }

    /// <summary>False when the song's cover is not on the device.</summary>
    public static bool ShowSongCover(this Picture picture, string songId)
    {
        var path = SongData.Instance.GetSongThumbFileName(songId);
        var exists = ContentFolder.Exists(path);
        if (exists)
            picture.Load(ResourceManager.coversGroupId, path);
        else
            picture.Unload(UIManager.Instance.TexSongCoverBase);
        return exists;
    }

    /// <summary>The stars of a score; the node hides for a score without any.</summary>
    public static void ShowStars(this Picture picture, int score) =>
        (picture.Active, picture.Image) = (GameRule.GetStarByScore(score) > 0, StarPictures.Of(StarPictures.GradeOf(score)));
}
