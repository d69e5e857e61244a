namespace Pexmoor;

/// <summary>The popups that the game server wants shown.</summary>
public sealed class IngameMessages
{
    public List<IngameMessageData> data = [];
}

/// <summary>One popup from the game server.</summary>
public sealed class IngameMessageData
{
    public string id = "";
    public string name = "";
    public int weight;
    public string deepLink = "";
    public string messageType = "";
    public List<Images> images = [];
    public string text { get; set => field = ServerText.Description(value); } = "";

    /// <summary>Shown even when already seen.</summary>
    public bool forced;

    /// <summary>A picture of a popup or a news item; the app downloads <see cref="publicUrl"/>.</summary>
    public sealed class Images
    {
        public int width;
        public int height;
        public string adminUrl = "";
        public string publicUrl = "";
    }
}

/// <summary>The news feed.</summary>
public sealed class NewsFeedMessages
{
    public List<NewsFeedMessageData> data = [];
}

/// <summary>One news item.</summary>
public sealed class NewsFeedMessageData
{
    public string id = "";
    public string name = "";
    public int weight;
    public string deepLink = "";
    public string messageType = "";
    public List<IngameMessageData.Images> images = [];
    public string text { get; set => field = ServerText.Description(value); } = "";
    public string title { get; set => field = ServerText.Name(value); } = "";
    public bool forced;

    /// <summary>Start and end, in Unix milliseconds.</summary>
    public List<double> activePeriod = [];
    public List<NewsContent> newsContent = [];
    public string trackingName = "";
}

/// <summary>One section of a news item.</summary>
public sealed class NewsContent
{
    public List<IngameMessageData.Images> subImage = [];
    public string subTextMessage { get; set => field = ServerText.Description(value); } = "";
    public string id = "";
    public string subType = "";
}
