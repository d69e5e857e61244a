namespace Pexmoor;

/// <summary>The recap's third step: the experience bar fills, and runs over once for each level gained.</summary>
public sealed partial class LevelStep : RecapStep
{
    /// <summary>The buttons wait for this step, so however many levels the room reports, only the last few are played.</summary>
    private const int MostLevelUps = 5;
    private const float _fullLevelTweenDuration = 1.2f;
    private const string AppearTrigger = "Appear";
    private const string LevelUpTrigger = "LevelUp";
    private const string TweenLoopTrigger = "TweenLoop";
    private const string TweenLoopEndTrigger = "TweenLoopEnd";

    private readonly List<Stop> listSteps = [];
    private readonly Animator levelObjectAnimator;
    private int previousLevel;
    private int _indexStepLevel;
    private bool soundLevelUp;
    private SoundIDEnum _playerProgressionSoundID;
    private TweenRun? _tweenID;

    public LevelStep()
    {
        Add(BuildLayout());
        levelObjectAnimator = Animate();
    }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Filled => _levelProgressionImage.Value;

    /// <param name="onComplete">Runs when the bar has come to rest.</param>
    /// <param name="songEnd">The song's result.</param>
    /// <param name="before">The player's experience before the song.</param>
    /// <param name="after">The player's experience after it.</param>
    public void InitValues(Action onComplete, SongEnd songEnd, XpInfo before, XpInfo after)
    {
        _levelProgressionImage.Value = Share(before.completed);
        (_indexStepLevel, soundLevelUp) = (0, false);
        Audio.Play(SoundIDEnum.RecapSongLevelUpShow);
        _BuildSteps(songEnd.xpDetails, before, after);
        Show(onComplete);
        levelObjectAnimator.SetTrigger(AppearTrigger);
    }

    public void OnAppearDone() => _NextStep();

    public void _LevelUp()
    {
        _ShowLevel(previousLevel + 1);
        Audio.Stop(_playerProgressionSoundID);
        Audio.Play(SoundIDEnum.PlayerProgression_Complete);
        Audio.Play(SoundIDEnum.CrowdsWow);
    }

    public override void Reset()
    {
        _tweenID?.Cancel();
        levelObjectAnimator.SetTrigger(ResetTrigger);
        base.Reset();
    }

    protected override void OnDisable()
    {
        _tweenID?.Cancel();
        if (_playerProgressionSoundID != SoundIDEnum.None)
            Instances.Find<AudioManagerScript>()?.Stop(_playerProgressionSoundID);
    }

    private void _BuildSteps(XpDetails? xp, XpInfo before, XpInfo after)
    {
        var (levels, points) = xp is { start: { } start, end: { } end }
            ? ((long)end.level - start.level, (long)end.xp - start.xp)
            : default;
        var gained = (int)Math.Clamp(levels, 0, MostLevelUps);
        _PlayProgression(gained != 0 ? SoundIDEnum.PlayerProgression_FillLvlUp : SoundIDEnum.PlayerProgression_Fill);
        _ShowLevel(AppCoreDatas.Instance.PlayerLevel - gained);
        _xpGained.SetLocId(TextId.XpGained, Math.Max(0, points));

        listSteps.Clear();
        listSteps.Add(new Stop(Share(before.completed)));
        for (var level = 0; level < gained; level++)
            listSteps.AddRange(new Stop(1, EndsLevel: true), new Stop(0));
        listSteps.Add(new Stop(Share(after.completed)));
    }

    private void _NextStep()
    {
        if (_indexStepLevel == listSteps.Count - 1)
        {
            Audio.Stop(_playerProgressionSoundID);
            Audio.Play(SoundIDEnum.PlayerProgression_Stop);
            levelObjectAnimator.SetTrigger(TweenLoopEndTrigger);
            Complete();
            return;
        }

        var previous = listSteps[_indexStepLevel++];
        if (previous.EndsLevel)
        {
            soundLevelUp = true;
            animator.SetTrigger(LevelUpTrigger);
            levelObjectAnimator.SetTrigger(LevelUpTrigger);
        }
        else
        {
            _Fill(previous.completed, listSteps[_indexStepLevel].completed);
        }
    }

    private void _Fill(float from, float to)
    {
        if (soundLevelUp)
            _PlayProgression(SoundIDEnum.PlayerProgression_Continue);
        levelObjectAnimator.SetTrigger(TweenLoopTrigger);
        var seconds = Math.Abs(from - to) * _fullLevelTweenDuration;
        _tweenID = Tweens.Value(this, from, to, seconds, fill => _levelProgressionImage.Value = fill).OnComplete(() =>
        {
            levelObjectAnimator.ResetTrigger(TweenLoopTrigger);
            _NextStep();
        });
    }

    private void _PlayProgression(SoundIDEnum sound) => Audio.Play(_playerProgressionSoundID = sound);

    private void _ShowLevel(int level) => _levelValue.SetText($"{previousLevel = level}");

    /// <summary>A place on the bar, from 0 to 1, that the fill passes through.</summary>
    // What a bar is filled to: a share that is no number, such as one saved from an older record, leaves it empty.
    private static float Share(float completed) => float.IsNaN(completed) ? 0 : Math.Clamp(completed, 0, 1);

    private readonly record struct Stop(float completed, bool EndsLevel = false);
}
