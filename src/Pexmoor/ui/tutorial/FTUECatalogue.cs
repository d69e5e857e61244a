namespace Pexmoor;

/// <summary>The app's tutorials. Each has one step, and shows whenever its view has unlocked it.</summary>
public static class FTUECatalogue
{
    /// <summary>
    /// The name that a view gives to the node which the mask leaves open.
    /// It must hold everything that the player has to tap while the tutorial lasts.
    /// </summary>
    public const string ZoneName = "FTUEZone";

    public static List<FTUEViewInfos> Create() =>
    [
        // This zone lies on the tutorial playlist's tile, which the home screen names when asked.
        Tutorial(FTUEID.PlaylistLimited, ControllerViewID.PlaylistView, "PlaylistHomeScreenView"),
        Tutorial(FTUEID.PlaylistSongsLimited, ControllerViewID.PlaylistSongsScreenView),
        Tutorial(FTUEID.JoinScreenLimited, ControllerViewID.JoinRoomPopupView),
        Tutorial(FTUEID.CoachLimited, ControllerViewID.LobbyView),
        Tutorial(FTUEID.DancercardLimited, ControllerViewID.DancerCardPopup),
        Tutorial(FTUEID.EditDancercardLimited, ControllerViewID.EditDancerCardPopup),
        Tutorial(FTUEID.SearchViewLimited, ControllerViewID.SearchView),
    ];

    private static FTUEViewInfos Tutorial(FTUEID id, ControllerViewID view, string zone = ZoneName) => new()
    {
        id = id,
        assocContrViewId = view,
        unlockedWithCode = true,

        // A view keeps its list locked until the milestone is saved, so the mask has to come back after a popup or a restart.
        repetitionCount = int.MaxValue,
        ftuSteps = [new FTUEStep { name = id.ToString(), rootObjectName = zone, refObjScale = true }],
    };
}
