/*
 * Holds the names under which telemetry events are pushed, as compile-time constants. A sender
 * passes one of them with a payload to _HeaderAttributesEvent, and _CreateEvent hands the text
 * unchanged to the services library as the event or context name. Nothing ties a tag to its
 * payload type, so a mismatched pair still compiles. The text is what leaves the app: renaming a
 * constant is harmless, but editing its value makes the event go out under another name.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    public const string PLAYER_LOGIN = "player.login";
    public const string PLAYER_STOP = "player.stop";
    /// <summary>
    /// The suffix is part of the pushed name, so it has to stay in the value as well as in the
    /// constant.
    /// </summary>
    public const string GAME_LOCALIZATION_2 = "game.localization_2";
    public const string GAME_CS = "game.cs";
    public const string GAME_CONNECTION = "game.connection";
    public const string PLAYER_CONTENT_DOWNLOAD = "player.contentDownload";
    /// <summary>
    /// _CreateEvent compares against this tag: outside a context it builds an
    /// EventInfoPlayerMobileMarketing with the advertising identifier, where other tags become an
    /// EventInfoCustom.
    /// </summary>
    public const string PLAYER_MOBILE_MARKETING = "player.mobile.marketing";
    public const string GAME_EULA = "game.eula";
    public const string GAME_REPORT_ISSUE = "game.reportIssue";
    public const string SONG_DOWNLOAD_START = "song.downloadStart";
    public const string SONG_DOWNLOAD_STOP = "song.downloadStop";
    public const string GAME_SUSPENDED_MODE_START = "game.suspendedMode.start";
    public const string GAME_SUSPENDED_MODE_STOP = "game.suspendedMode.stop";
    public const string GAME_AD_START = "game.ad.start";
    public const string GAME_AD_FINISHED = "game.ad.finished";
    public const string PLAYER_START = "player.start";
    public const string GAME_AUTOPAIRING = "game.autopairing";

    public const string GAME_SCREEN = "game.screen";
    public const string SCREEN_TAB = "screen.tab";
    public const string BUTTON_CLICKED = "button.clicked";
    public const string POPUP_ACTION = "popup.action";
    public const string SETTING_BUTTON_LINK = "setting.button.link";
    public const string EDITDANCERCARD_TAB = "editdancercard.tab";

    /// <summary>
    /// Doubles as a stopwatch key: CountGameRoom restarts the timer stored under this tag, so the
    /// code that stops it must use the same constant.
    /// </summary>
    public const string GAME_ROOM_JOINED = "game.room.joined";
    public const string ROOM_JOIN_BUTTON_CLICKED = "room.join.button.clicked";
    public const string MOBILE_MASTER_AUTHENTICATE = "mobile.master.authenticate";
    public const string CHROMECAST_CONNECTION_SUCCESS = "chromecast.connection.success";
    public const string LEVEL_ROOM_KICK = "level.roomKick";

    public const string LEVEL_START = "level.start";
    public const string LEVEL_STOP = "level.stop";
    public const string ITEM_UNLOCK = "item.unlock";

    public const string PREVIEW_START = "preview.start";
    public const string PREVIEW_STOP = "preview.stop";
    public const string SONG_SEARCH = "song.search";
    public const string PLAYER_FAVORITE_CHANGE = "player.favoriteChange";
    public const string PLAYER_CLICKED_LIKE_BUTTON = "player.clicked.like.button";

    public const string FTUE_ONBOARDING_STEP = "ftue.onboarding.step";
    public const string FTUE_ONBOARDING_STOP = "ftue.onboarding.stop";
    public const string FTUE_OTHERS = "ftue.others";
    public const string ONBOARDING_HELP = "onboarding.help";
    public const string FTUE_EXISTING_USER = "ftue.existing.user";

    public const string PLAYER_DANCER_CARD = "player.dancer_card";
    /// <summary>
    /// Casing and separators differ from tag to tag, as here and in "player.dancer_card". Copy them
    /// exactly, because tags are compared and pushed as they are written.
    /// </summary>
    public const string PLAYER_IN_GAME_ACHIEVEMENT = "player.InGameAchievement";
    public const string REWARDS_CLAIMED = "rewards.claimed";
    public const string NEWS_FEED_OPEN = "news.feed.open";
    public const string NEWS_FEED_HEADER_CLICK = "news.feed.header.click";
    public const string NEWS_FEED_CONTENT_CLICK = "news.feed.content.click";
    /// <summary>
    /// This value is also the beginning of NEWS_FEED_CONTENT_CLICK, so tell the two apart by the
    /// whole string and not by prefix.
    /// </summary>
    public const string NEWS_FEED_CONTENT = "news.feed.content";

    /// <summary>
    /// The capital P in "Pre" belongs to the pushed name.
    /// </summary>
    public const string WEBAUTH_PRE_LOGIN_PROMO_POPUP = "webauth.Pre.login.promo.popup";
    public const string WEBAUTH_LOGIN_POPUP = "webauth.login.popup";
    public const string WEBAUTH_LOGIN = "webauth.login";
    public const string WEBAUTH_ZUVSERVICES_LOGIN = "webauth.zuvservices.login";
    public const string WEBAUTH_PROGRESSION_SYNC_STATUS = "webauth.progression.sync.status";
    public const string WEBAUTH_LOGIN_ERRORS = "webauth.login.errors";
    public const string WEBAUTH_SIGNOUT = "webauth.signout";
    public const string WEBAUTH_REWARD = "webauth.reward";

    public const string GAME_CONSENTPOPUP_DISPLAY = "game.consentpopup_display";
    public const string GAME_CONSENTPOPUP = "game.consentpopup";
    public const string PLAYER_ATTPOPUP = "player.attpopup";
    public const string ATT_TRACKER = "att.tracker";
    public const string PUSH_NOTIFICATION = "push.notification";
}
