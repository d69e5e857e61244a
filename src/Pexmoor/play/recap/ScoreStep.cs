/*
 * Counts the server's score up from 0, lights stars on the way, and then shows the rank and, if
 * earned, the high-score label. InitValues clears the last recap and shows the step; the end of
 * the rising clip calls StartStep, whose tween feeds _ShowScore and finishes in _OnCountedUp.
 * _nrLitStars is both the count of lit stars and the index of the next, and only grows until
 * InitValues sets it to 0. Without a new high score _OnCountedUp completes the step; with one,
 * that is left to the label's effect.
 */
namespace Pexmoor;

/// <summary>The recap's second step: the score counts up and lights its stars; then come the rank and a new high score.</summary>
public sealed partial class ScoreStep : RecapStep
{
    private const float _scoreTweenMaxDuration = 2;
    private const int StarDancerStars = 3;
    private const float ExpertDancerDelay = 0.5f;

    private static readonly SoundIDEnum[] s_starSounds =
        [SoundIDEnum.RecapStar1, SoundIDEnum.RecapStar2, SoundIDEnum.RecapStar3, SoundIDEnum.RecapStar4, SoundIDEnum.RecapStar5];

    private Achievements? _achievements;
    private int _nrLitStars;
    private int _previousHiScore = -1;
    private int _freshScore = -1;
    private TweenRun? _tweenID;

    public ScoreStep()
    {
        Add(BuildLayout());
        animator.OnTrigger(ShowTrigger, Rising(0.3f).AtEnd(StartStep));
    }

    public int LitStars => _nrLitStars;

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static UIManager UI => UIManager.Instance;

    public void InitValues(Action onComplete, SongEnd songEnd)
    {
        _achievements = songEnd.achievements;
        _HideResults();
        _playerRank.SetText("");
        _playerScore.SetText("0");
        _scoreProgressRect.Value = 0;
        foreach (var star in _stars)
        {
            star.Animator.ResetTrigger(ShiningStar.EarningTrigger);
            star.Active = false;
        }

        _nrLitStars = 0;
        Show(onComplete);
        _superMegaStar.Active = false;
    }

    public void StartStep()
    {
        // The step's animator stands still from here until RecapScoreView._OnScoreDone or a Reset
        // puts its speed back to 1.
        animator.Speed = 0;
        _previousHiScore = SongData.Instance.GetHighestScoreFromID(GameManager.Instance.CurrentSongID);
        _freshScore = GameManager.Instance.ScoreFromServer;

        Audio.Play(SoundIDEnum.RecapScoreIncrement);
        // The count lasts in proportion to the score: 10000 of 13333 takes about 1.5 seconds, 0
        // takes none, and a score above the maximum still takes 2.
        var seconds = Math.Clamp((float)_freshScore / GameManager.MAX_SCORE, 0, 1) * _scoreTweenMaxDuration;
        _tweenID = Tweens.Value(this, 0, 1, seconds, share => _ShowScore((int)(_freshScore * (double)share)))
            .OnComplete(_OnCountedUp);
    }

    public void OnComplete() => Complete();

    public override void Reset()
    {
        _tweenID?.Cancel();
        _HideResults();
        base.Reset();
    }

    protected override void OnDisable()
    {
        // Only a count cut short needs this, because _OnCountedUp stops the sound itself and
        // clears _tweenID. Find with a null check allows for an audio manager that is already
        // gone.
        if (_tweenID is not { IsRunning: true })
            return;

        _tweenID.Cancel();
        Instances.Find<AudioManagerScript>()?.Stop(SoundIDEnum.RecapScoreIncrement);
    }

    private static void _ReportStar(int count)
    {
        if (Store.IsDeviceAsController)
            return;

        // Runs once for each star as the count goes by, so testing for equality is enough and each
        // achievement is asked for at most once per recap.
        if (count == StarDancerStars)
            AchievementsManager.Instance.UnlockStarDancerAchievement();
        else if (count == GameRule.GetMaxStar())
            UI.DelayTimeCall(ExpertDancerDelay, AchievementsManager.Instance.UnlockExpertDancerAchievement);
    }

    private void _HideResults() => _leaderObject.Active = _hiScoreObject.Active = _playerRankObject.Active = false;

    private void _ShowScore(int score)
    {
        _playerScore.SetText(StringProcessor.FormatScore(score));
        _scoreProgressRect.Value = (float)score / GameManager.MAX_SCORE;
        // One step of the count can cross several thresholds, so the stars are lit in a loop, each
        // with its own sound and report. The minimum keeps _AddStar within _stars.
        while (_nrLitStars < Math.Min(GameRule.GetStarByScore(score), _stars.Length))
            _AddStar();
    }

    private void _AddStar()
    {
        var star = _stars[_nrLitStars++];
        UI.RateUsEventTriggered.threeStar |= _nrLitStars >= StarDancerStars;
        star.Active = true;
        switch (_achievements)
        {
            case null:
                star.Animator.SetTrigger(ShiningStar.EarningTrigger);
                _superMegaStar.Active = false;
                break;
            // Tested before superstar because the first match wins: a result that holds both
            // grades shows as a megastar.
            case { megastar: not null }:
                _Honour(star, ShiningStar.MegastarTrigger, TextId.MegastarGrade, ShiningStar.MegastarColor);
                UI.RateUsEventTriggered.megastar = true;
                break;
            case { superstar: not null }:
                _Honour(star, ShiningStar.SuperstarTrigger, TextId.SuperstarGrade, ShiningStar.SuperstarColor);
                break;
        }

        Audio.Play(s_starSounds[_nrLitStars - 1]);
        _ReportStar(_nrLitStars);
    }

    private void _Honour(ShiningStar star, string trigger, int gradeTextId, SKColor color)
    {
        star.Animator.SetTrigger(trigger);
        _superMegaStar.SetLocId(gradeTextId);
        (_superMegaStar.Color, _superMegaStar.Active) = (color, true);
        // Set for both grades, so a megastar counts as a superstar too. Setting it again for each
        // further star changes nothing.
        GameManager.Instance.superstarAchieved = true;
        UI.RateUsEventTriggered.superstar = true;
    }

    private void _OnCountedUp()
    {
        Audio.Stop(SoundIDEnum.RecapScoreIncrement);
        _tweenID = null;
        Tweens.Value(_playerScore, 0, 1, 0.4f, progress => Poses.Throb(_playerScore, progress, 0.16f));
        _ShowRank();

        // The card that was refreshed for the recap holds this score already, so equalling the best is beating it.
        _hiScoreObject.Active = _freshScore != 0 && _freshScore >= _previousHiScore;
        if (!_hiScoreObject.Active)
            Complete();
    }

    private void _ShowRank()
    {
        // With one player there is nothing to rank, and the rank card and crown stay hidden as
        // _HideResults left them.
        if (Store.NbPlayerMap == 1)
            return;

        _playerRank.SetLocId(TextId.RankOfDancers, Store.PlayerRank, Store.NbPlayerMap);
        _playerRankObject.Active = true;
        if (Store.PlayerRank != 1)
            return;

        UI.RateUsEventTriggered.firstRank |= !UI.View<DanceView>().IsNeverDanceAloneToggled;
        _leaderObject.Active = true;
        Audio.Play(SoundIDEnum.Multiplayer_RankWinner);
    }
}
