/*
 * Handles a tap on the like button. _OnLike flips the heart and adjusts the count before the
 * server has answered, then sends the request. _OnLikeAnswered replaces the guess with the
 * server's count and passes it to the catalogue, while _OnLikeFailed redraws from the catalogue.
 * The button stays disabled from the tap until one of these outcomes enables it.
 */
namespace Pexmoor;

// The like shows at once, and is taken back if the server does not confirm it.
public sealed partial class PlaylistSongsInfoTab
{
    private const float PauseAfterLike = 0.5f;

    private uint _totalLikes;

    /// <summary>Whether the heart shows that the player likes the playlist.</summary>
    public bool likeval => _heart.IsOn;

    /// <summary>Shows the catalogue's count.</summary>
    public void updateTotalLikesText()
    {
        if (Playlist is not { } playlist)
            return;

        updateTotalLikes(_totalLikes = playlist.totalLikes);
        Log.Info($"[LIKESYSTEM] updateTotalLikesText  categoryId : {CategoryID} && total  likes  {_totalLikes}");
    }

    public void updateTotalLikes(uint count) => _playlistTotalLikes.Text = $"{count}";

    /// <summary>
    /// Works on the count last shown, without asking the catalogue. The floor of 1 keeps the
    /// unsigned count from wrapping: 5 becomes 4 on an unlike, and 0 stays 0.
    /// </summary>
    public void updateTotalLikesByIsLiked(bool isLiked) =>
        updateTotalLikes(_totalLikes = isLiked ? _totalLikes + 1 : Math.Max(_totalLikes, 1) - 1);

    private void _ShowLikes(bool isLiked, uint count)
    {
        _heart.IsOn = isLiked;
        updateTotalLikes(_totalLikes = count);
    }

    private void _OnLike()
    {
        Log.Info("_likeBtnClick button is clicked!");
        // Both values are taken before the heart flips, because likeval reads the heart, and the
        // callbacks need the playlist that was tapped even if another shows by then.
        var (categoryId, isLiked) = (CategoryID, !likeval);
        _likeBtn.Interactable = false;
        _heart.FlipTo(isLiked);
        AudioManagerScript.Instance.Play(isLiked ? SoundIDEnum.Unfavorite : SoundIDEnum.Favorite, 1f);
        updateTotalLikesByIsLiked(isLiked);
        WSManager.Instance.SendLikeDislikeThePlaylist(categoryId, isLiked)
            .Done(answer => _OnLikeAnswered(categoryId, isLiked, Json.ReadStrict<PlaylistTotalLikes>(answer)))
            .Fail(_OnLikeFailed);
    }

    private void _OnLikeAnswered(string categoryId, bool isLiked, PlaylistTotalLikes? answer)
    {
        if (answer is null)
        {
            _OnLikeFailed();
            return;
        }

        // The heart and count change only if the tapped playlist still shows; the catalogue below
        // is updated either way.
        if (categoryId == CategoryID)
            _ShowLikes(isLiked, answer.totalLikes);
        SongData.Instance.UpdatePlaylistLikedAndTotalLikes(categoryId, isLiked, answer.totalLikes);
        KvornManager.Instance.SendPlayerClickedLikeButton(categoryId, isLiked);
        Log.Info($"[LIKESYSTEM] SendLikeDislikeThePlaylist is SUCCESS  for Category : {categoryId} with  LIKE  :  {isLiked}");
        UIManager.Instance.DelayTimeCall(PauseAfterLike, () => _likeBtn.Interactable = true, blockInput: true);
    }

    // The catalogue holds only what the server has confirmed, whichever playlist shows by now.
    private void _OnLikeFailed()
    {
        _ShowLikes(SongData.Instance.IsPlaylistLiked(CategoryID), Playlist?.totalLikes ?? 0);
        _likeBtn.Interactable = true;
    }
}
