/*
 * Shows one news item and rebuilds its blocks at each showing. _OnPreShow derives the layout from
 * the item's name, _BuildBlocks turns content entries into NewsBlock nodes, and the target button
 * comes last. A tap on it goes through _SetButtonAction to the login prompt, the trailer, a
 * playlist or the item's deep link. The blocks read the shared text size and template flag from
 * NewsFeedManager after they have started, so both are set before any block is added. The view
 * also creates the video player that it shares through AppCoreDatas.
 */
using System.Collections.Specialized;
using static Pexmoor.NewsFeedManager;

namespace Pexmoor;

/// <summary>One news item in full: its picture, its blocks, and a button that leads to what it is about.</summary>
public sealed partial class NewsFeedExpandView() : NewsPopup(ControllerViewID.NewsFeedExpandView)
{
    /// <summary>
    /// Compared with the item's trackingName by exact text, letter case included.
    /// </summary>
    private const string TRAILER_TEASER = "TrailerTeaser";
    private const string AprilFools = "AprilFoolPlaylist";
    private const string TrailerPath = "/web/video/IOS_trailer.mp4";

    private NewsType _newsFeedType;

    /// <summary>The item to show; set before the view is shown.</summary>
    public NewsFeedMessageData NewsFeedMessageData { get; set; } = new();

    private NewsFeedMessageData News => NewsFeedMessageData;

    private bool InvitesToLogIn => App.Settings.AccountConnectTrackingNames.Contains(News.trackingName);

    /// <summary>A link names no item, so it opens the list when none has been chosen yet.</summary>
    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews) =>
        UI.ShowView(News.id == "" ? ControllerViewID.NewsFeedMainView : Id);

    protected override void _OnInitialize()
    {
        _backButton.Clicked += () => UI.HideView(this);
        UI.Add(AppCoreDatas.Instance.genericVideoPlayer = new GenericVideoPlayer());
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _picture.Show(News.id);
        _title.SetText(News.title);
        _newsFeedType = GetNewsTypeitem(News.name);
        _BuildBlocks();
        // The button is left out in one case: the item invites to log in and the player is signed
        // in. With the default settings, "AccountConnect" gives no button to a signed-in player,
        // while "TrailerTeaser" gives one without the login status being asked.
        if (!InvitesToLogIn || WebAuthManager.Instance.GetLoginStatus() != WebAuthManager.LoginStatus.SIGNED_IN)
            _blocks.Add(TargetButton().With(button => UI.AddDelayedButtonClickAction(button, _SetButtonAction, blockInputs: true)));

        // NewsFeedManager requests no block pictures for Generic items, so there is nothing to
        // sort for them.
        if (_newsFeedType != NewsType.Generic)
            _RegisterEvent(EventSignal.NewsFeedDownloadSort, () => DownloadManager.Instance.DownloadNewsFeedSetSortValues(News.newsContent));
        _scroll.Position = 0;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        // Removes the target button too, which is a child of the same column; otherwise the next
        // item would be appended below this one.
        _blocks.DestroyChildren();
        AppCoreDatas.Instance.genericVideoPlayer?.Active = false;
    }

    protected override bool _OnBack(bool fromKey)
    {
        // The trailer lies on top, so Back leaves it first.
        if (AppCoreDatas.Instance.genericVideoPlayer is { Active: true } trailer)
            trailer.Active = false;
        else
            UI.HideView(this);
        return true;
    }

    private static void _PlayTrailer()
    {
        if (AppCoreDatas.Instance.genericVideoPlayer is not { } player)
            return;

        // Activation comes first because OnEnable registers the listener for GenericVideoPlay; an
        // event sent earlier would not reach the player.
        player.Active = true;
        EventManager.Instance.SendEvent(EventSignal.GenericVideoPlay, new PreviewVideo { url = FlagManager.Instance.CdnUrl + TrailerPath });
        player.LaunchVideo(fullscreen: true);
    }

    private static void _OpenAprilFoolsPlaylist()
    {
        var playlist = SongData.Instance.APRIL_FOOLS_CATEGORY_ID ?? "";
        // When the playlist is refused, the news item stays on screen and nothing is sent to the
        // connection.
        if (!UI.View<PlaylistSongsScreenView>().SetPlaylistInfo(playlist, 1, null))
            return;

        UI.ShowView(ControllerViewID.PlaylistSongsScreenView);
        if (AppCoreDatas.Instance.IsPaired)
            ConnectionManager.Instance.SendNavRestAtPlaylist(playlist);
    }

    private void _BuildBlocks()
    {
        // A negative size means not measured yet. The first side-by-side block of a template item
        // replaces it with its fitted size and the others adopt that; without the reset they would
        // take the size of the item shown before.
        Instance.fontSize = -1;
        // The flag may keep its old value for None, since _BlockFor then yields no block that
        // could read it.
        if (_newsFeedType != NewsType.None)
            Instance.isMiscNewsType = _newsFeedType == NewsType.MiscTemplate;

        // A Generic item shows its first entry alone: three entries give one paragraph, and an
        // empty list gives none.
        foreach (var content in _newsFeedType == NewsType.Generic ? News.newsContent.Take(1) : News.newsContent)
        {
            if (_BlockFor(content) is { } block)
                _blocks.Add(block.With(it => it.SetData(content)));
        }
    }

    /// <summary>
    /// The subtype counts for MiscTemplate alone; the other types fix the block by themselves. A
    /// template entry with subType "TextImage" becomes a TextImageNewsItem, while an unknown
    /// subtype is read as None, gives null and is skipped.
    /// </summary>
    private NewsBlock? _BlockFor(NewsContent content) => (_newsFeedType, GetNewsSubType(content.subType)) switch
    {
        (NewsType.Playlist, _) or (NewsType.MiscTemplate, NewsSubType.Image) => new PlayListNewsItem(),
        (NewsType.Generic, _) or (NewsType.MiscTemplate, NewsSubType.Text) => new GenericNewsItem(),
        (NewsType.StoreOffer, _) => new StoreNewsItem(),
        (NewsType.MiscTemplate, NewsSubType.TextImage) => new TextImageNewsItem(),
        (NewsType.MiscTemplate, NewsSubType.ImageText) => new ImageTextNewsItem(),
        _ => null,
    };

    private void _SetButtonAction()
    {
        KvornManager.Instance.SendNewsFeedContentClick(News.title, News.deepLink, $"{_newsFeedType}", News.trackingName);
        KvornManager.Instance.SendNewsFeedContent(News.title, News.deepLink, $"{_newsFeedType}", News.trackingName);
        // The order decides: a tracking name listed in the settings leads to the login prompt even
        // if the item also has a deep link, and the link is tried last.
        if (InvitesToLogIn)
            UI.ShouldDisplayZuvConnectPromoPopup(nameof(NewsFeedExpandView), false, WebAuthManager.LoginFlow.none, false);
        else if (News.trackingName == TRAILER_TEASER)
            _PlayTrailer();
        else if (News.trackingName == AprilFools)
            _OpenAprilFoolsPlaylist();
        else if (News.deepLink == "")
            Log.Info("NewsFeedExpandView: Deeplink is Null");
        else
            DeepLinkManager.Instance.HandleDeepLink(News.deepLink, () => UI.View<PopUpsCommonView>().IsShowed, _OnLinkFollowed);
    }

    private void _OnLinkFollowed(ControllerViewID shown)
    {
        KvornManager.Instance.SendPopupAction(News.name, KvornManager.PopupActionType.ClickDeeplink, $"{shown}");
        // The detail goes first and the list is hidden once that has completed.
        UI.HideView(this, onComplete: () => UI.HideView(ControllerViewID.NewsFeedMainView));
    }
}
