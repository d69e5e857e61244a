/*
 * Takes a dancer card from the server and spreads it over the central store: profile, avatar,
 * statistics, experience, high scores, favourites and rating rules. SetPlayerInfos is the way in
 * and runs one private step for each group. Some values replace the stored ones outright, while
 * others are worked out against what the store held before, so applying the same card twice is not
 * neutral. Signals raised on the way are only queued, so their handlers run later, in the event
 * manager's frame, and not between two steps.
 */
using System.Globalization;

namespace Pexmoor;

// The player's statistics and experience, and how the server's dancer card fills the store.
public sealed partial class AppCoreDatas
{
    public const int scoreLevelTransformStar = GameRule.scoreLevelTransformStar;
    public const int maxStars = GameRule.maxStars;

    // Avatars from this number on stand for the avatar with this much less.
    private const int AvatarRemapOffset = 10000;

    public int AverageScore { get; set; }

    public int TotalDances { get; set; }

    public int BiggestGroupDancedIn { get; set; }

    public int TotalSongPlayed { get; set; }

    public int TotalStars { get; set; }

    public int DanceStreak { get; set; }

    public int SuperStarCount { get; set; }

    public int MegaStarCount { get; set; }

    public int KCalBurned { get; set; }

    /// <summary>What the last dancer card added to <see cref="KCalBurned"/>.</summary>
    public int SongKCalBurned { get; set; }

    public int PlayerRank { get; set; }

    public XpInfo XPInfoValue { get; set; } = new();

    /// <summary>
    /// Null until SetXPInfo has run once; from then on it holds the experience that the latest call
    /// replaced.
    /// </summary>
    public XpInfo? PreviousXPInfoValue { get; set; }

    /// <summary>The player's best score on each song played.</summary>
    public List<Highscore> ListHighScore { get; } = [];

    public HighScore highScore { get; } = new();

    /// <summary>The session counts at which the player is asked for a rating.</summary>
    public List<int> SessionCounterRateUs { get; set; } = [];

    public string RateUsEventsLevel { get; set; } = "";

    public string RateUsEventsCondition { get; set; } = "";

    public List<double> RateUsEventsActivePeriod { get; set; } = [];

    public long RateUsEventsInterval { get; set; }

    /// <summary>
    /// The right-hand tuple is evaluated before either property is assigned, so the old value
    /// survives as the previous one. A null argument becomes an empty XpInfo.
    /// </summary>
    public void SetXPInfo(XpInfo? xpInfoTest) => (PreviousXPInfoValue, XPInfoValue) = (XPInfoValue, xpInfoTest ?? new XpInfo());

    /// <summary>Copies a dancer card into the store. True when its avatar had to be remapped.</summary>
    public bool SetPlayerInfos(Dancercard dancerCard, string? forceId = null, string? forceName = null)
    {
        _SetProfile(dancerCard, forceId, forceName);
        var isRemapped = _SetAvatar(dancerCard.avatar);
        _SetStatistics(dancerCard);
        RewardsManager.Instance.AddUnclaimedRewards(dancerCard.unclaimedRewards);
        DOWDanceData = dancerCard.DOWData;
        DOWCount = dancerCard.dancerOfWeekCount;
        _SetRateUsRules(dancerCard);
        SetXPInfo(dancerCard.xpInfo);
        _SetHighScores(dancerCard.highscores);
        _SetFavourites(dancerCard);
        return isRemapped;
    }

    private void _SetProfile(Dancercard card, string? forceId, string? forceName)
    {
        // Only a null forceId falls back to the card's id. An empty one reaches the setter, which
        // keeps the id already saved.
        PlayerID = forceId ?? card._id;
        PlayerName = forceName ?? card.pName;
        PublicID = card.publicID;
        PlayerLevel = card.globalLevel;
        Alias = card.alias;
        // A banner that is null or not a whole number gives the default background, 6.
        CustomBGID = int.TryParse(card.banner, CultureInfo.InvariantCulture, out var banner) ? banner : DEFAULT_CUSTOMBG_ID;
        _Raise(EventSignal.PlayerInfoChanged);
        if (!string.IsNullOrEmpty(card.country))
            FlagID = card.country;
        ZuvConnectIdMapped = card.zuvConnectIdMapped;
    }

    private bool _SetAvatar(int avatar)
    {
        if (avatar < AvatarRemapOffset)
        {
            // Zero means that no avatar is set, so 0 is stored as 376; other numbers below the
            // offset are kept as they are.
            AvatarID = avatar == 0 ? BASE_AVATAR_ID : avatar;
            return false;
        }

        // For example, 10025 is stored as 25, and the caller gets true.
        AvatarID = avatar - AvatarRemapOffset;
        Log.Info($"AppcoreData: Player avatar index is {avatar} (> 1000) we change it to {AvatarID}");
        return true;
    }

    private void _SetStatistics(Dancercard card)
    {
        IsUVSPlayer = card.isUVSPlayer;
        AverageScore = card.averageScore;
        TotalDances = card.totalDances;
        BiggestGroupDancedIn = card.largestDanceRoom;
        DanceStreak = card.danceStreak;
        // Must come before KCalBurned is overwritten: with 120 stored and 150 on the card, the
        // song burned 30. With 0 stored, the card's whole total counts as the last song's.
        SongKCalBurned = card.kcalBurned - KCalBurned;
        KCalBurned = card.kcalBurned;
        TotalSongPlayed = card.highscores.Count;
        SuperStarCount = card.superStarCount;
        MegaStarCount = card.megaStarCount;
    }

    private void _SetRateUsRules(Dancercard card)
    {
        if (card.rateUsPopup is { } bySession)
            SessionCounterRateUs = bySession.rateUsIntervalData;
        if (card.rateUsPopUpEvents is not { } byEvent)
            return;

        // Needs at least three entries and skips the first; a shorter list leaves the level and
        // condition unchanged.
        if (byEvent.rateUsEvents is [_, var level, var condition, ..])
            (RateUsEventsLevel, RateUsEventsCondition) = (level, condition);
        if (byEvent.rateUsActivePeriod.Count > 0)
            RateUsEventsActivePeriod = byEvent.rateUsActivePeriod;
        RateUsEventsInterval = byEvent.rateUsInterval;
    }

    private void _SetHighScores(List<Highscore> scores)
    {
        ListHighScore.Clear();
        // The scores are copied into the store's own list, so that list remains the same object
        // from card to card.
        ListHighScore.AddRange(scores);
        TotalStars = scores.Sum(entry => GameRule.GetStarByScore(entry.score));

        // Without scores there is no best entry, and the fallbacks below give a score of 0 and an
        // empty title.
        var best = scores.MaxBy(entry => entry.score);
        highScore.highestScore = best?.score ?? 0;
        highScore.songTitle = best?.song ?? "";
        highScore.starsNumber = GameRule.GetStarByScore(highScore.highestScore);
    }

    private void _SetFavourites(Dancercard card)
    {
        // Emptied in place because the favourites playlist shows this very list; each song added
        // back then updates the local favourites.
        favoriteSongIds.Clear();
        card.favorites.ForEach(AddFavouriteSong);

        // The first card usually arrives before there is a favourites playlist to update.
        SongData.Instance.favouritesDuration = card.favoritesDuration;
        SongData.Instance.UpdateFavouritesDuration(card.favoritesDuration);
    }

    /// <summary>The best of the player's scores.</summary>
    public sealed class HighScore
    {
        public int highestScore;

        /// <summary>The song's id, despite the name.</summary>
        public string songTitle = "";
        public string artistName = "";
        public int starsNumber;
    }
}
