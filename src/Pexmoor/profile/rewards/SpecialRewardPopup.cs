using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Celebrates one reward: becoming dancer of the week, an anniversary, or finishing a playlist or a trail.</summary>
public sealed partial class SpecialRewardPopup() : EventPopupBase(ControllerViewID.SpecialRewardPopup)
{
    private PuzzleRewardType _puzzleRewardType;
    private int _anniversaryAvatarRewardId = AvatarPlayerData.NoAvatar;
    private Action? _onPreHideAction;

    public enum RewardPopupType
    {
        DancerOfTheWeek,
        QJXAnniversary,
        PlaylistReward,
    }

    public enum PuzzleRewardType
    {
        None,
        PuzzleTrailCompletionReward,
        PlaylistCompletionReward,
    }

    public RewardPopupType rewardPopupType { get; private set; }

    private static PlayListInfo? SingleEvent => Events.SinglePlaylistEventInfo;

    private string RewardReason => rewardPopupType switch
    {
        RewardPopupType.DancerOfTheWeek => RewardsManager.DOW_REWARD_ID,
        RewardPopupType.QJXAnniversary => RewardsManager.ANNIVERSARY_REWARD_ID,
        RewardPopupType.PlaylistReward => RewardsManager.PLAYLIST_REWARD_ID,
        _ => "",
    };

    public void SetupSpecialRewardPopup(RewardPopupType type, Action? onPreHide = null)
    {
        _Setup(type, onPreHide);
        if (SingleEvent is not { } info)
            return;

        _SetReward(info.playlist_congrats_message_id, info.playlist_reward_message_id, info.reward_value?.playlistCompletionReward);
        if (info.eventType == PlaylistEventType.anniversaryEvent)
            _eventImage.Art = EventArt.DrawParty;
    }

    /// <summary>For dancing the whole playlist of a puzzle or a trail.</summary>
    public void SetupPlaylistPuzzleRewardPopup(RewardPopupType type, Action? onPreHide = null)
    {
        _Setup(type, onPreHide);
        if (SingleEvent is not { } info)
            return;

        _SetReward(info.playlist_congrats_message_id, info.playlist_reward_message_id, info.reward_value?.playlistCompletionReward);
        if (info.eventType == PlaylistEventType.puzzleEvent)
            _eventImage.Art = PuzzleArt.DrawPattern;
        _puzzleRewardType = PuzzleRewardType.PlaylistCompletionReward;
        _ReportOpened($"{info.eventName}_{_puzzleRewardType}");
    }

    /// <summary>For reaching the end of the trail.</summary>
    public void SetupPlaylistPuzzleTrailRewardPopup(RewardPopupType type, Action? onPreHide = null)
    {
        _Setup(type, onPreHide);
        if (SingleEvent is not { } info)
            return;

        _SetReward(info.trail_congrats_message_id, info.trail_reward_message_id, info.reward_value?.trailCompletionReward);
        _puzzleRewardType = PuzzleRewardType.PuzzleTrailCompletionReward;
        _ReportOpened($"{info.eventName}_{_puzzleRewardType}");
    }

    public void ClaimRewards() => RewardsManager.Instance.Claim($"{rewardPopupType}");

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        switch (rewardPopupType)
        {
            case RewardPopupType.PlaylistReward:
                _FollowAvatar();
                if (SingleEvent is { is_active: true } info)
                    _ReportOpened($"{info.category_name}_{rewardPopupType}");
                return;
            case RewardPopupType.QJXAnniversary:
                _anniversaryAvatarRewardId = Store.AnniversaryRewardID;
                _FollowAvatar();
                break;
            case RewardPopupType.DancerOfTheWeek:
                ConnectionManager.Instance.SendNotifyDOWPopUp(true);
                _RegisterEvent<NotifyDOWPopup>(EventSignal.NotifyDOWData, _OnBigScreenNotice);
                break;
        }
        _ReportOpened($"{rewardPopupType}");
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        switch (rewardPopupType)
        {
            case RewardPopupType.PlaylistReward:
                _ClosePlaylistReward();
                break;
            case RewardPopupType.QJXAnniversary:
                (Store.QjxAnniversaryRewardElligible, Store.AnniversaryRewardID) = (false, AvatarPlayerData.NoAvatar);
                _CloseByClaiming();
                break;
            case RewardPopupType.DancerOfTheWeek:
                ConnectionManager.Instance.SendNotifyDOWPopUp(false);
                Store.FirstTimeDOW = false;
                _CloseByClaiming();
                break;
        }

        _rewardImage.Unload();
        (_anniversaryAvatarRewardId, _puzzleRewardType) = (AvatarPlayerData.NoAvatar, PuzzleRewardType.None);
        _FollowUp(ref _onPreHideAction);
    }

    protected override bool _OnBack(bool fromKey) => true;

    private void _Setup(RewardPopupType type, Action? onPreHide)
    {
        (rewardPopupType, _onPreHideAction) = (type, onPreHide);
        _dancerOfTheWeekPanel.Active = type == RewardPopupType.DancerOfTheWeek;
        _rewardPanel.Active = !_dancerOfTheWeekPanel.Active;
    }

    private void _SetReward(int congratsId, int messageId, int? avatarId)
    {
        _congratsText.SetLocId(congratsId > 0 ? congratsId : TextId.RewardCheer);
        _rewardText.SetLocId(messageId > 0 ? messageId : TextId.RewardAvatarWon);
        _anniversaryAvatarRewardId = avatarId ?? AvatarPlayerData.NoAvatar;
    }

    private void _FollowAvatar()
    {
        if (_anniversaryAvatarRewardId <= 0)
            _anniversaryAvatarRewardId = RewardsManager.Instance.GetUnclaimedAvatar(RewardReason) ?? AvatarPlayerData.NoAvatar;
        if (_anniversaryAvatarRewardId <= 0)
            return;

        var id = _anniversaryAvatarRewardId;
        _rewardImage.ShowAvatar(id);
        _RegisterEvent(EventSignal.AvatarDownloadSort, () => DownloadManager.Instance.DownloadAvatarsSetSortValues(id));
        _RegisterEvent<string>(EventSignal.AvatarDownloaded, downloaded =>
        {
            if (downloaded == $"{id}")
                _rewardImage.ShowAvatar(id);
        });
    }

    private void _OnBigScreenNotice(NotifyDOWPopup notice)
    {
        if (!notice.showPopup)
            _Close();
    }

    /// <summary>The server has granted this reward already, so nothing is claimed.</summary>
    private void _ClosePlaylistReward()
    {
        (Store.PlaylistRewardElligible, Store.PlaylistRewardID) = (false, null);
        if (SingleEvent is not { } info)
            return;

        _ReportClosed(info.category_name);
        if (_puzzleRewardType != PuzzleRewardType.None)
            _ReportClosed($"{info.eventName}_{_puzzleRewardType}");
    }

    private void _CloseByClaiming()
    {
        RewardsManager.Instance.AddClaimedRewardsWithId(RewardReason);
        ClaimRewards();
        _ReportClosed($"{rewardPopupType}");
    }
}
