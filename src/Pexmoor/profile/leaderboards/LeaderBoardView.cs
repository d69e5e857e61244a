/*
 * Runs the two leaderboard tabs. A tap or a call to SwitchToggles changes a toggle, whose handler
 * announces the tab, plays its sound and shows the matching grid. TabRestFromServer is set before
 * the toggle changes and cleared once the change is announced, so that a change ordered by the big
 * screen is not sent back to it. The weekly tab also runs a countdown routine, which stops when
 * the tab or the view is left.
 */
using TabType = Pexmoor.LeaderBoardManager.TabType;

namespace Pexmoor;

/// <summary>The leaderboards of all time and of this week, as two tabs that the big screen follows and can switch.</summary>
public sealed partial class LeaderBoardView() : ControllerView(ControllerViewID.LeaderBoardView, ViewType.Popup)
{
    private const float CountdownInterval = 0.2f;

    private Routine? _countdown;

    /// <summary>The tab change under way came from the big screen, which needs no telling.</summary>
    public bool TabRestFromServer { get; set; }

    public void SwitchToggles(TabType tabType, bool tabrestFromServer)
    {
        TabRestFromServer = tabrestFromServer;
        Log.Info($"tabrest value {tabrestFromServer}");
        var toggle = tabType switch
        {
            TabType.allTime => _allTimeToggle,
            TabType.weekly => _weeklyToggle,
            _ => null,
        };

        // A tab that is already showing needs no switch, so no handler would clear the flags. Left
        // set, they would make the player's next tap pass for one from the big screen, and it
        // would not be sent.
        if (toggle is { IsOn: true })
            _ClearServerFlags();
        else
            toggle?.IsOn = true;
    }

    public void StopCountdown()
    {
        _countdown?.Stop();
        _countdown = null;
    }

    protected override void _OnInitialize()
    {
        _allTimeToggle.Changed += _OnAllTime;
        _weeklyToggle.Changed += _OnWeekly;
        _closeButton.Clicked += () => UI.HideView(this);
        _reloadButton.Clicked += () =>
        {
            // Blocks a second request while one is under way; ReloadData wakes the button when the
            // download ends.
            _reloadButton.Interactable = false;
            (_weeklyToggle.IsOn ? _weeklyGrid : _allTimeGrid).ReloadData(_reloadButton);
        };
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        // Each showing begins with the all-time tab. A toggle that is already on has no change to
        // report, so its handler is called directly.
        if (_allTimeToggle.IsOn)
            _OnAllTime(true);
        else
            _allTimeToggle.IsOn = true;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideFTUEView();
        StopCountdown();
    }

    protected override bool _OnBack(bool fromKey)
    {
        UI.HideView(this);
        return true;
    }

    protected override bool _OnMasterChanged(ControllerChange info) => _GiveWayToNewRole();

    private void _OnAllTime(bool isOn)
    {
        if (isOn)
            _Announce(TabType.allTime, "leaderboardalltime", SoundIDEnum.UI_Tab_Left);
        Log.Info($"All time: {isOn}");
        _allTimeGrid.Active = _allTimeToggle.IsOn;
        _timer.Active = !_allTimeToggle.IsOn;
    }

    private void _OnWeekly(bool isOn)
    {
        // Stopped on both switching on and off, so two countdowns never run side by side.
        StopCountdown();
        if (isOn)
        {
            _Announce(TabType.weekly, "leaderboardweekly", SoundIDEnum.UI_Tab_Right);
            _countdown = Run(_CountDown());
        }

        Log.Info($"Weekly: {isOn}");
        _timer.Active = _weeklyGrid.Active = _weeklyToggle.IsOn;
    }

    private void _Announce(TabType tab, string nameInRoom, SoundIDEnum sound)
    {
        // The flag must be read here, before the next step clears it.
        if (!TabRestFromServer && AppCoreDatas.Instance.IsPaired)
            ConnectionManager.Instance.SendTabRest(nameInRoom);
        _ClearServerFlags();
        KvornManager.Instance.SendScreenTab($"{_id}", $"{_type}", $"{tab}");
        PlaySound(sound);
    }

    private void _ClearServerFlags()
    {
        UI.View<HeaderFooterTabView>().SetTabRestFromServerValue(false);
        TabRestFromServer = false;
    }

    private IEnumerable<Wait> _CountDown()
    {
        // The loop has no end of its own; StopCountdown ends it.
        while (true)
        {
            _timer.SetData(LeaderBoardManager.Instance.LeaderBoardTimer());
            yield return Wait.Seconds(CountdownInterval);
        }
    }
}
