/*
 * Shows the player's achievements from one request per showing. _OnPreShow resets the view and
 * asks InGameAchievementManager for the data; both outcomes go through _Settle, which checks that
 * the request is still the current one before it fills the sections or reports a failure.
 * _StopWaiting then takes the loading sign off and forgets the request. Hiding calls it too, so an
 * answer that comes after the popup has closed changes nothing.
 */
namespace Pexmoor;

/// <summary>The list of the game server's achievements: those in progress, those to try next and those completed.</summary>
public sealed partial class InGameAchievement() : ControllerView(ControllerViewID.InGameAchievement, ViewType.Popup)
{
    private readonly ControllerViewID[] _modules = [ControllerViewID.HeaderFooterTabView];

    /// <summary>The avatars among the rewards on show, which should download first.</summary>
    private readonly List<int> avatarIds = [];

    /// <summary>The request of the present showing; the answer to any other is dropped.</summary>
    private Promise? _request;

    public override ControllerViewID[] GetModulesToShow() => _modules;

    public override ControllerViewID[] GetModulesToHide() => _modules;

    protected override void _OnInitialize() => _closeButton.Clicked += () => UI.HideView(this);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        avatarIds.Clear();
        KvornManager.Instance.SendScreenTab($"{_id}", $"{_type}", "");
        _status.Hide();
        UI.ActiveLoadingTemplate(Manager.LoadingTemplateUser.AvatarItem, _loadingPlace);
        _ClearSections();
        // The handler passes the list as it stands when the event fires, so ids that _Fill adds
        // later are included.
        _RegisterEvent(EventSignal.AvatarDownloadSort, () => DownloadManager.Instance.DownloadAvatarsSetSortValues(avatarIds));

        var request = InGameAchievementManager.Instance.GetPlayerAchievementData();
        // Stored before the handlers are attached, because _Settle compares against it and would
        // drop an answer that was already there.
        _request = request;
        request.Done(answer => _Settle(request, () => _Fill(answer?.data.progressData ?? new())));
        request.Fail(() => _Settle(request, () => _status.ShowFailed(TextId.AchievementsUnavailable)));
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        _StopWaiting();
        _ClearSections();
        UI.HideFTUEView();
    }

    protected override bool _OnBack(bool fromKey)
    {
        UI.HideView(this);
        return true;
    }

    protected override bool _OnMasterChanged(ControllerChange info) => _GiveWayToNewRole();

    private void _Settle(Promise request, Action show)
    {
        if (request != _request)
            return;

        show();
        _StopWaiting();
    }

    private void _StopWaiting()
    {
        // A null request means nothing is awaited, so hiding after the answer has come does not
        // take the loading sign off a second time.
        if (_request is not null)
            UI.DesactiveLoadingTemplate(Manager.LoadingTemplateUser.AvatarItem);
        _request = null;
    }

    private void _ClearSections()
    {
        foreach (var section in (AchievementSection[])[_inProgress, _suggested, _completed])
            section.Show([]);
        _scroll.Position = 0;
    }

    private void _Fill(ProgressData lists)
    {
        _inProgress.Show(lists.inProgress);
        _suggested.Show(lists.suggested);
        _completed.Show(lists.completed);

        Achievement[] all = [.. lists.inProgress, .. lists.suggested, .. lists.completed];
        foreach (var reward in all.Select(achievement => achievement.rewardData))
        {
            // An avatar reward counts only when its value parses as an integer: "42" adds 42,
            // while "gold" is passed over.
            if (reward.rewardType == nameof(RewardType.avatar) && int.TryParse(reward.rewardValue, out var id))
                avatarIds.Add(id);
        }

        if (all is [])
            _status.ShowEmpty(TextId.NoAchievements);
        KvornManager.Instance.SendInGameAchievementSummary(lists.completed.Count, lists.inProgress.Count, lists.suggested.Count);
    }
}
