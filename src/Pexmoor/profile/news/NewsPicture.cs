namespace Pexmoor;

/// <summary>A picture of the news: the placeholder cover until the real one has been downloaded.</summary>
public sealed class NewsPicture : Picture
{
    private readonly Func<NewsFeedManager, Dictionary<string, SKImage>> _store;
    private readonly EventSignal _arrival;
    private string _id = "";

    private NewsPicture(Func<NewsFeedManager, Dictionary<string, SKImage>> store, EventSignal arrival, float aspect) =>
        (_store, _arrival, Aspect, Radius) = (store, arrival, aspect, Theme.PictureRadius);

    public static NewsPicture OfItem(float aspect) => new(news => news.MainImagesDownloaded, EventSignal.NewsFeedMainCoverDownloaded, aspect);

    public static NewsPicture OfBlock(float aspect) => new(news => news.SubImagesDownloaded, EventSignal.NewsFeedExpandCoverDownloaded, aspect);

    public void Show(string id)
    {
        _id = id;
        Image = _store(NewsFeedManager.Instance).GetValueOrDefault(id) ?? UIManager.Instance.TexSongCoverBase;
    }

    protected override void OnEnable() => EventManager.Instance.RegisterEvent(this, _arrival, id =>
    {
        if (_id.Equals(id))
            Show(_id);
    });

    protected override void OnDisable() => EventManager.Instance.UnregisterEvent(this);
}
