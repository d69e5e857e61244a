/*
 * Shows one achievement in a list cell. SetData stores the achievement and lets _Fill check it and
 * write the texts, progress and reward; a failed check hides the cell. While the cell is live with
 * an avatar reward, it also listens for AvatarDownloaded to draw the picture again once it
 * arrives. OnEnable repeats SetData to restore that listener, and OnDisable removes it.
 */
using System.Globalization;

namespace Pexmoor;

/// <summary>One achievement: its reward, what to do for it, and how far the player has come.</summary>
public sealed partial class AchievementProgressView : Node
{
    private const string OneSongRequirement = "play_specific_song";

    private Achievement? _achievement;
    private RewardType rewardType;
    private AchievementType achievementType;

    /// <param name="color">Of the progress bar.</param>
    public AchievementProgressView(SKColor color) => Add(BuildLayout(color));

    private static InGameAchievementManager Rules => InGameAchievementManager.Instance;

    /// <summary>An achievement that cannot be shown in full hides the cell.</summary>
    public void SetData(Achievement? achievement)
    {
        _achievement = achievement;
        Active = achievement is not null && _Fill(achievement);
        // A cell that is not live yet skips the listener; OnEnable calls SetData again and
        // registers it then.
        if (IsLive)
            _ListenForAvatar();
    }

    protected override void OnEnable()
    {
        if (_achievement is not null)
            SetData(_achievement);
    }

    /// <summary>
    /// Find with a null check lets the cell be disabled when there is no EventManager left.
    /// </summary>
    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    private void _ListenForAvatar()
    {
        // Removing the old registration first keeps repeated SetData calls from stacking up
        // handlers, and drops the one for an earlier reward.
        EventManager.Instance.UnregisterEvent(this);
        if (rewardType != RewardType.avatar || _achievement?.rewardData is not { } reward)
            return;

        EventManager.Instance.RegisterEvent(this, EventSignal.AvatarDownloaded, id =>
        {
            // The signal is raised for other avatars too, so the id is compared with this cell's
            // reward.
            if (id as string == reward.rewardValue)
                _ShowReward(reward);
        });
    }

    /// <summary>
    /// Returns false when the reward or achievement type is unknown, the reward value is empty, or
    /// a text is missing. Those checks come before the nodes are written, so a refused achievement
    /// changes none of them.
    /// </summary>
    private bool _Fill(Achievement achievement)
    {
        var reward = achievement.rewardData;
        rewardType = Rules.GetRewardType(reward.rewardType);
        achievementType = Rules.GetAchievementType(achievement.type);
        if (rewardType == RewardType.none || achievementType == AchievementType.none || reward.rewardValue == "")
            return false;

        var texts = LocalizationManager.Instance;
        // Fills the placeholder of the description: the quoted song for a one-song achievement,
        // otherwise the amount needed, or 0 without progress data.
        object goal = achievement is { requirementType: OneSongRequirement, condition: not "" }
            ? $"'{achievement.condition}'"
            : achievement.progress?.requiredVolume ?? 0;
        var title = texts.GetLocalizedString(achievement.localisationTitleId);
        var description = texts.GetLocalizedString(achievement.localisationSubTitleId, goal);
        if (title == "" || description == "")
            return false;

        _xpText.SetText($"{reward.xp}\nXP");
        _ShowProgress(achievement.progress);
        _ShowReward(reward);
        // Tiered achievements show their tier after the title, such as "Title - 2/5".
        var isTiered = achievementType is AchievementType.tier or AchievementType.generic_tier;
        _titleText.SetText(isTiered ? $"{title} - {achievement.currentTier}/{achievement.tierCount}" : title);
        _descriptionText.SetText(description);
        return true;
    }

    private void _ShowProgress(Progress? progress)
    {
        // A needed amount of 0 counts as complete, which also avoids dividing by zero. The cast
        // keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0.
        _progressBar.Value = progress switch
        {
            null => 0,
            { requiredVolume: 0 } => 1,
            _ => (float)progress.completed / progress.requiredVolume,
        };
        _progressText.SetText(progress is null ? "" : $"{progress.completed}/{progress.requiredVolume}");
    }

    /// <summary>
    /// Runs from _Fill and again when the avatar arrives. It relies on rewardType, so that field
    /// must be set first. An alias is text and returns early; for the others the value is parsed
    /// and the number is used from then on, so "007" is looked up as 7.
    /// </summary>
    private void _ShowReward(RewardData reward)
    {
        _aliasContainer.Active = rewardType == RewardType.alias;
        _rewardImage.Active = !_aliasContainer.Active;
        _rewardImage.Radius = rewardType == RewardType.avatar ? Round : Theme.PictureRadius;
        if (rewardType == RewardType.alias)
        {
            _aliasText.Colored(Rules.HexToColor(reward.color)).SetText(reward.rewardValue);
            return;
        }

        // The value goes into a picture's path, so nothing but a number will do.
        if (!int.TryParse(reward.rewardValue, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return;

        if (rewardType == RewardType.avatar)
            AvatarPlayerData.Instance.LoadAvatarAsync($"{id}", _rewardImage);
        else
            _rewardImage.Unload(AppIconsData.Instance.GetAppIconTexture(AppIconsData.Instance.GetAppIconNameById(id)));
    }
}
