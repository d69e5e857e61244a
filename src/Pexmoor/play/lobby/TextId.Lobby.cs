/*
 * Numbers the texts that layouts and views pass to Kit and SetLocId. The values here run without a
 * gap from 9250 to 9263; two constants with the same number would still compile, and would show
 * the same text.
 */
namespace Pexmoor;

// The lobby, the waiting screen and the room widget.
public static partial class TextId
{
    public const int LobbyTitle = 9250;
    public const int LobbyPickCoach = 9251;
    public const int LobbyStart = 9252;
    public const int GhostDancers = 9253;
    public const int GhostDancersHint = 9254;
    public const int WaitingTitle = 9255;
    public const int WaitingHint = 9256;
    public const int WaitingLeaderRole = 9257;
    public const int WaitingLeaderLevel = 9258;
    public const int RoomWidgetRoom = 9259;
    public const int RoomWidgetNoRoom = 9260;
    public const int RoomWidgetJoin = 9261;
    public const int RoomWidgetYouLead = 9262;
    public const int RoomWidgetOtherLeads = 9263;
}
