/*
 * Builds a row for each entry of NewsFeedManager's sorted list before showing, and destroys the
 * rows on hiding. Order and unseen dots are therefore taken afresh at each showing. The opening is
 * then reported with where the player came from.
 */
namespace Pexmoor;

/// <summary>The list of the news.</summary>
public sealed partial class NewsFeedMainView() : NewsPopup(ControllerViewID.NewsFeedMainView)
{
    private static List<NewsFeedMessageData> News => NewsFeedManager.Instance.newsFeedMessageData.data;

    protected override void _OnInitialize() => _closeButton.Clicked += () => UI.HideView(this);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        WebAuthManager.Instance.GetLoginStatus();
        _list.Content.Add([.. News.Select((news, index) => new NewsItem { ItemPos = index + 1 }.With(row => row.SetData(news)))]);
        if (News.Count == 0)
            _status.ShowEmpty(TextId.NoNews);
        else
            _status.Hide();

        // The list is read when the event arrives, so news replaced since the showing are the ones
        // sorted.
        _RegisterEvent(EventSignal.NewsFeedDownloadSort, () => DownloadManager.Instance.DownloadNewsFeedSetSortValues(News));
        _ReportOpening();
        _list.Position = 0;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => _list.Content.DestroyChildren();

    private static void _ReportOpening()
    {
        var push = NotificationManager.Instance;
        var screen = UI.CurrentScreen;
        // A push takes precedence and passes its name on. Otherwise the source is the current
        // screen's name and type; with no screen it is just " ()".
        if (push.IsDeepLinkTriggered)
            KvornManager.Instance.SendNewsFeedOpen("pushNotification", News.Count, push.pushName);
        else
            KvornManager.Instance.SendNewsFeedOpen($"{screen?.Name} ({screen?.GetType().FullName})", News.Count, null);
    }
}
