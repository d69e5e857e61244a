/*
 * Shows a news item as a tappable row with a dot while it is unopened. SetData fills the row and
 * takes the dot from NewsFeedManager's seen list. A tap marks the item as seen, hands it to the
 * NewsFeedExpandView and shows that view.
 */
namespace Pexmoor;

/// <summary>One row of the news list. A tap opens the item.</summary>
public sealed class NewsItem : Button
{
    private const float PictureSize = 250;

    private readonly NewsPicture _picture = NewsPicture.OfItem(aspect: 1).Sized(PictureSize);
    private readonly LocalizedText _title = Kit.Strong().Lines(2);
    private readonly LocalizedText _description = Kit.Caption().Lines(3);
    private readonly Node _unseenDot = new Node().Sized(32).Filled(Theme.Coral, Round).At(Anchor.TopRight, Theme.Gap);
    private NewsFeedMessageData _news = new();

    public NewsItem()
    {
        (Flow, Align, Gap, Padding) = (Flow.Row, Align.Center, Theme.Gap, new Insets(24, 24, 72, 24));
        (Background, Radius, PressShrink, HoverLight) = (Theme.Surface, Theme.CardRadius, 0.015f, 0.05f);
        Add(_picture, Kit.Column(_title, _description).Gapped(Theme.SmallGap).Growing(), _unseenDot);
        Clicked += _Open;
    }

    /// <summary>Its place in the list, from 1.</summary>
    public int ItemPos { get; init; }

    public bool IsUnseen => _unseenDot.Active;

    public void SetData(NewsFeedMessageData news)
    {
        _news = news;
        _title.SetText(news.title);
        _description.SetText(news.text);
        _unseenDot.Active = !NewsFeedManager.IsSeen(news.id);
        // The news id is also the key under which NewsFeedManager stores the main picture.
        _picture.Show(news.id);
    }

    private void _Open()
    {
        // Saves and lowers the unread count on the first opening; for an id already seen it
        // returns at once.
        NewsFeedManager.Instance.CheckSeenIDs(_news.id);
        // SetData alone works out the dot, so a row that stays up has to clear it here.
        _unseenDot.Active = false;
        var detail = UIManager.Instance.View<NewsFeedExpandView>();
        detail.PlaySound(SoundIDEnum.Snap);
        // Must precede ShowView, because the detail builds its content from this property in
        // _OnPreShow.
        detail.NewsFeedMessageData = _news;
        KvornManager.Instance.SendNewsFeedHeaderClick(_news.title, ItemPos, _news.name, _news.trackingName);
        UIManager.Instance.ShowView(detail.Id);
    }
}
