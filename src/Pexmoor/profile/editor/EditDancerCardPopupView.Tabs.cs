/*
 * Switches between the pickers and keeps the reward badges. A toggle change reaches _SwitchTab,
 * which shows the grid and marks its reward type as visited. Badges are counted when the editor
 * opens and when reward events arrive; on hiding, a visited badge with new rewards clears the mark
 * in the store and on the server.
 */
namespace Pexmoor;

// The five tabs, and their badges of new rewards.
public sealed partial class EditDancerCardPopupView
{
    /// <summary>The names by which deep links and telemetry know the tabs.</summary>
    public enum TabType
    {
        /// <summary>
        /// These names are also used as text: in the toggles' names, in telemetry and in the deep
        /// link's check, so renaming one changes all three.
        /// </summary>
        flag,
        avatar,
        custombg,
        appicon,
        alias,
        victoryfx,
    }

    public void SetTabNameText(int locId) => tabNameText.SetLocId(locId);

    public void SetTabVisited(RewardType rewardType)
    {
        // Finds no badge for RewardType.none, and then does nothing.
        if (Store.NewRewardsUnlocked)
            rewardNotificationTypes.Find(badge => badge.rewardType == rewardType)?.tabVisited = true;
    }

    /// <summary>Shows or hides the tabs that the tutorial leaves out.</summary>
    public void FTUETabsState(bool enable) => _appIconToggle.Active = _aliasToggle.Active = enable;

    public bool isCustomBGToggleOn() => _customBGToggle.IsOn;

    private void _ChangeTabs(bool isAvatarTab)
    {
        (isAvatarTab ? _avatarToggle : _flagToggle).SetSilently(true);
        // Runs through all tabs, not just the chosen one, so that the grid shown before is hidden
        // too.
        foreach (var tab in _tabs)
            _SwitchTab(tab, tab.Toggle.IsOn);
    }

    private void _SwitchTab(Tab tab, bool isOn)
    {
        tab.Grid.Active = isOn;
        // Leaving a tab only hides its grid; sound, telemetry and the visited mark belong to
        // opening one.
        if (!isOn)
            return;

        KvornManager.Instance.SendEditdancercardTab($"{tab.Type}");
        PlaySound(SoundIDEnum.UI_Tab_Right);
        if (tab.Type == TabType.alias)
            _scrollerEditDCAlias.InitilizeAliasScroll();
        SetTabNameText(tab.TitleId);
        SetTabVisited(tab.Reward);
        // Seeing the flags is the tutorial's last demand, so this enables its save button.
        if (tab.Type == TabType.flag && InTutorial)
            ShowStep(FTUE_FINAL_STEP);
    }

    private void _SetNotificationCount()
    {
        foreach (var badge in rewardNotificationTypes)
        {
            if (badge.notificationCounterSceneObject is not { } counter)
                continue;

            var count = InGameAchievementManager.Instance.GetCountForNewlyUnlockedRewardOfType(badge.rewardType);
            // The badge needs the store's mark, a count above 0 and a finished tutorial; 3 new
            // rewards during the tutorial show nothing.
            counter.Active = badge.hasNewlyUnlockedReward = Store.NewRewardsUnlocked && count > 0 && !InTutorial;
            (counter.Text, badge.tabVisited) = ($"{count}", false);
        }
    }

    // The server keeps one mark for all types, so one visited badge clears them all.
    private void _CheckRewardsSeen()
    {
        // Both marks must sit on the same badge: visiting a tab without new rewards clears
        // nothing.
        var hasSeenSome = rewardNotificationTypes.Exists(badge => badge is { hasNewlyUnlockedReward: true, tabVisited: true });
        if (!Store.NewRewardsUnlocked || InTutorial || !hasSeenSome)
            return;

        Store.ResetNewlyUnlockedRewards();
        // The rewards are asked for again however the clearing request ends.
        WSManager.Instance.SendClearNewlyUnlockedItems().Always(() => WSManager.Instance.SendGetInGameRewards());
    }

    private sealed record Tab(TabType Type, int TitleId, RewardType Reward, Toggle Toggle, Node Grid);
}
