/*
 * Adds constants to the partial TextId class that serve as keys into the loaded text table; a
 * number without an entry there makes GetLocalizedString log a warning and return a visible
 * missing-text marker instead.
 */
namespace Pexmoor;

// The title screen, network trouble and maintenance.
public static partial class TextId
{
    public const int PlayerNameStem = 4071;
    public const int Reconnecting = 3137;
    public const int UnableToConnect = 3138;
    public const int CheckConnection = 3501;
    public const int UpdateTitle = 4471;
    public const int UpdateBody = 4472;
    public const int UpdateButton = 4470;
    public const int MaintenanceStartingIn = 3402;
    public const int MaintenanceTitle = 3405;
    public const int MaintenanceOngoing = 3406;
    public const int MaintenanceEndsIn = 3466;
    public const int MaintenanceUpcomingTitle = 3403;
    public const int MaintenanceStartsIn = 3465;
    public const int MaintenanceStartsInAndLasts = 3523;
}
