namespace Pexmoor;

/// <summary>What the screens of the events share: the header, following the phase, and leaving when the master changes.</summary>
public abstract class LiveEventScreenBase(ControllerViewID id) : ControllerView(id, ViewType.Screen)
{
    protected static LivePlaylistEventManager Events => LivePlaylistEventManager.Instance;

    /// <summary>What is reported as the screen's tab.</summary>
    protected virtual string TrackedTab => "";

    public override ControllerViewID[] GetModulesToShow() => [ControllerViewID.HeaderFooterTabView];

    public override ControllerViewID[] GetModulesToHide() => GetModulesToShow();

    protected abstract void _OnPhase(PlaylistEventState phase);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _RegisterEvent<PlaylistEventState>(EventSignal.PlaylistEventTimerStateChanged, _OnPhase);

        // Like the other screens behind the footer tabs, these follow the room into a song that the big screen starts.
        _RegisterEvent<SongStart>(EventSignal.SongStart, RoomHandOver.StartSong);
        UI.ShowModulesOf(this, contrViewToHide);
        KvornManager.Instance.SendScreenTab($"{Id}", $"{Type}", TrackedTab);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.HideModulesOf(this, contrViewToShow);
        UI.HideFTUEView();
    }

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        if (UI.CurrentScreen == this)
            RoomHandOver.LeaveUnlessChoosing();
        return true;
    }
}
