/*
 * Fills three slots with song covers each time the node becomes active. OnEnable draws a song for
 * every cover and then starts _Reveal, which pops them in; OnDisable hides them so that the next
 * showing starts empty. The drawn ids are kept between showings, so new songs are preferred.
 */
namespace Pexmoor;

/// <summary>A row of random song covers that appear one after another.</summary>
public sealed class MetaPPScrollingCover : Node
{
    private const int CoverCount = 3;
    /// <summary>
    /// Bounds the search, which could otherwise go on forever once every song has been drawn.
    /// </summary>
    private const int MostDraws = 50;
    private const float RevealDelay = 0.3f;
    private const float PopSeconds = 0.3f;

    private readonly Picture[] _objectScrollingCover;
    private readonly HashSet<string> _alreadyContains = [];

    public MetaPPScrollingCover()
    {
        (Flow, Columns, Gap) = (Flow.Grid, CoverCount, Theme.Gap);
        _objectScrollingCover =
            [.. Enumerable.Range(0, CoverCount).Select(_ => new Picture { Radius = Theme.PictureRadius, Active = false })];

        // Each cover has a slot of its own, so the row keeps its shape while it fills.
        foreach (var cover in _objectScrollingCover)
            Add(new Node(cover) { Aspect = 1 }.Filled(Theme.Raised, Theme.PictureRadius));
    }

    protected override void OnEnable()
    {
        foreach (var cover in _objectScrollingCover)
            _LoadRandomCover(cover);
        Run(_Reveal());
    }

    protected override void OnDisable()
    {
        foreach (var cover in _objectScrollingCover)
            cover.Active = false;
    }

    private IEnumerable<Wait> _Reveal()
    {
        foreach (var cover in _objectScrollingCover)
        {
            // The wait precedes each cover, so they start at about 0.3, 0.6 and 0.9 seconds, each
            // as the one before it settles.
            yield return Wait.Seconds(RevealDelay);
            (cover.Active, cover.Scale) = (true, 0.6f);
            Tweens.Scale(cover, 1, PopSeconds, Ease.OutBack);
        }
    }

    private void _LoadRandomCover(Picture cover)
    {
        // Only a picture without an image gets the base cover, so when no song is drawn a cover
        // keeps what it had.
        cover.Image ??= UIManager.Instance.TexSongCoverBase;
        if (_DrawUnusedSong() is { } songId)
            cover.Load(ResourceManager.coversGroupId, SongData.Instance.GetSongThumbFileName(songId));
    }

    private string? _DrawUnusedSong()
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var songId = SongData.Instance.GetRandomSong();
            if (string.IsNullOrEmpty(songId))
                return null;
            // Add returns false for an id drawn before, which makes this both the test and the
            // record.
            if (_alreadyContains.Add(songId))
                return songId;
            // A repeated song that is downloaded ends the search; any other repeat leads to
            // another draw.
            if (DownloadManager.Instance.IsFileDownloaded(songId))
                return null;
        }

        return null;
    }
}
