/*
 * Keeps a player waiting until the room moves, then hands over to the next screen. _OnPreShow
 * registers the signals: SongStart and ShowLobby go to RoomHandOver, and a change in the event
 * timer checks the event popup again. _OnMasterChanged takes the player away when the device or
 * the player gains control.
 */
namespace Pexmoor;

/// <summary>Where a player who does not lead the room waits for the next song.</summary>
public sealed partial class SlaveView() : ControllerView(ControllerViewID.SlaveView, ViewType.Screen)
{
    private readonly ControllerViewID[] _modules = [ControllerViewID.HeaderFooterTabView];

    public override ControllerViewID[] GetModulesToShow() => _modules;

    public override ControllerViewID[] GetModulesToHide() => _modules;

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _RegisterEvent<SongStart>(EventSignal.SongStart, RoomHandOver.StartSong);
        _RegisterEvent(EventSignal.ShowLobby, _ShowLobby);
        _RegisterEvent(EventSignal.PlaylistEventTimerStateChanged, () => LivePlaylistEventManager.Instance.ManagePopupDisplay());
        UI.ShowModulesOf(this, contrViewToHide);
        // The reward popup is checked only if the event manager reports false, so the two do not
        // compete for the screen.
        if (!LivePlaylistEventManager.Instance.ManagePopupDisplay())
            RewardsManager.Instance.CheckPlaylistRewardPopup();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => UI.HideModulesOf(this, contrViewToShow);

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        // Tested first, because a device used as a controller goes to its own screen whatever the
        // change says. If neither test holds, the player stays here.
        if (AppCoreDatas.Instance.IsDeviceAsController)
            UI.ShowView(ControllerViewID.AppleTVControllerView);
        else if (info.isController)
            UI.ShowView(ControllerViewID.PlaylistView);
        return true;
    }

    private static void _ShowLobby(object? payload)
    {
        UI.ManageLockFTUEScreen(FTUEID.CoverflowLimited, false);
        // A payload of another type becomes null, and RoomHandOver is then called without a
        // selection.
        RoomHandOver.ShowLobby(payload as SongSelected, from: ControllerViewID.SlaveView);
    }
}
