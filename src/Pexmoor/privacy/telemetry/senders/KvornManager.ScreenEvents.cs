/*
 * Reports the screens, tabs, buttons and popups that the player goes through. The short overloads
 * turn an enum into its name and pass it to the string overloads, which build the payload. Most
 * context comes from the current UI state, so an event should be sent before the UI moves on to
 * another screen.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>
    /// Counts the screens reported: the first event carries 0, the next 1.
    /// </summary>
    private int screenNb;

    public void SendGameScreen(string screenName, string? previousScreenName) =>
        _HeaderAttributesEvent(GAME_SCREEN, new GameScreen
        {
            screenName = screenName,
            screenNb = screenNb++,
            previousScreenName = previousScreenName,
            isPlayerMaster = Store.PlayerIsMaster,
        });

    public void SendScreenTab(string screenName, string screenType, string? tabName)
    {
        var payload = new ScreenTab { screenName = screenName, screenType = screenType, tabName = tabName };
        // The live event screen has no tabs of its own to report, so its tab name is blanked and
        // the faction standings are sent instead.
        if (screenName == nameof(ControllerViewID.LiveEventScreenView))
        {
            payload.tabName = "";
            var events = LivePlaylistEventManager.Instance;
            // The list pattern needs at least one element, so null and empty faction data both
            // leave eventData untouched, as does an event that is not live.
            if (events.EventTimerState == PlaylistEventState.EventLiveState && events.GetFactionData() is [_, ..] factions)
            {
                // Fields are joined by one bar and factions by two. Two factions could give
                // "Red|12|3|4|5||Blue|9|2|1|0", so the field order is part of the format.
                payload.eventData = string.Join("||", factions.Select(it =>
                    $"{it.factionName}|{it.totalStarsWon}|{it.totalGoldWon}|{it.totalSilverWon}|{it.totalBronezWon}"));
            }
        }

        _HeaderAttributesEvent(SCREEN_TAB, payload);
    }

    public void SendButtonClicked(string? name, ButtonClickType type) => SendButtonClicked(name, type.ToString());

    public void SendButtonClicked(string? name, string type) => _HeaderAttributesEvent(BUTTON_CLICKED, new ButtonClicked
    {
        elementClickedName = name,
        elementClickedType = type,
        clickedFromPage = CurrentPageName,
    });

    /// <summary>
    /// For popups that are views of their own; the sharing fields keep the defaults of the overload
    /// below.
    /// </summary>
    public void SendPopupAction(ControllerViewID popup, PopupActionType action, string? deepLink = "") =>
        SendPopupAction(popup.ToString(), action, deepLink);

    /// <summary>
    /// The popup's type and the screen beneath it are separate: popupScreen is read from the UI as
    /// the name followed by the type in brackets, and is null while there is no UI or no current
    /// screen.
    /// </summary>
    public void SendPopupAction(string popupType, PopupActionType action, string? deeplink = "", bool shareAgain = false,
        string? shareTarget = "", string? shareResult = "")
    {
        _HeaderAttributesEvent(POPUP_ACTION, new PopupAction
        {
            popupType = popupType,
            action = action.ToString(),
            deeplink = deeplink,
            popupScreen = Ui?.CurrentScreen is { } screen ? $"{screen.Name} ({screen.GetType()})" : null,
            shareTarget = shareTarget,
            shareResult = shareResult,
            shareAfterProfanitySeen = shareAgain,
        });
    }

    public void SendSettingButtonLink(string? buttonLink, bool reportproblemClicked) =>
        _HeaderAttributesEvent(SETTING_BUTTON_LINK,
            new SettingButtonLink { link = buttonLink, reportproblemClicked = reportproblemClicked });

    public void SendEditdancercardTab(string tabName) =>
        _HeaderAttributesEvent(EDITDANCERCARD_TAB, new EditdancercardTab { tab = tabName });
}
