namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>A screen was shown.</summary>
    public sealed class GameScreen : Tracking_HeaderAttribute
    {
        public string? screenName;
        public int screenNb;
        public string? previousScreenName;
        public bool isPlayerMaster;
        public int roomSize;
    }

    /// <summary>A tab of a screen was shown.</summary>
    public sealed class ScreenTab : Tracking_HeaderAttribute
    {
        public string? screenName;
        public string? screenType;
        public string? tabName;
        public string? eventData;
    }

    /// <summary>A tracked button was tapped.</summary>
    public sealed class ButtonClicked : Tracking_HeaderAttribute
    {
        public string? elementClickedName;
        public string? elementClickedType;
        public string? clickedFromPage;
    }

    /// <summary>A popup was opened, answered or closed.</summary>
    public sealed class PopupAction : Tracking_HeaderAttribute
    {
        public string? popupType;
        public string? action;
        public string? deeplink;
        public string? popupScreen;
        public string? shareTarget;
        public string? shareResult;
        public bool shareAfterProfanitySeen;
    }

    /// <summary>A row of the settings was tapped.</summary>
    public sealed class SettingButtonLink : Tracking_HeaderAttribute
    {
        public string? link;
        public bool reportproblemClicked;
    }

    /// <summary>A tab of the dancer card's editor was chosen.</summary>
    public sealed class EditdancercardTab : Tracking_HeaderAttribute
    {
        public string? tab;
    }
}
