namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>A song's preview has started.</summary>
    public sealed class PreviewStart : Tracking_HeaderAttribute
    {
        public string? mapName;
        public int playerPreviewNbLTD;
        public string? played_through;
    }

    /// <summary>A song's preview has stopped.</summary>
    public sealed class PreviewStop : Tracking_HeaderAttribute
    {
        public string? mapName;
        public int playerPreviewNbLTD;
        public int completionRate;
        public bool fullScreen;
        public string? reasonStopPreview;
    }

    /// <summary>One search, filled in by the search screen.</summary>
    public sealed class SongSearch : Tracking_HeaderAttribute
    {
        public bool userSearch;
        public string? keyword;
        public int searchCountLTD;
        public int nbResults;
        public bool clickedOnResult;
        public string? reasonNoSearch;
        public string? letter_click;
    }

    /// <summary>A song was added to the favourites or taken out.</summary>
    public sealed class PlayerFavoriteChange : Tracking_HeaderAttribute
    {
        public string? mapName;
        public bool songAdded;
        public int nbFavorites;
        public string? lastMap;
    }

    /// <summary>A playlist's like button was tapped.</summary>
    public sealed class PlayerClickedLikeButton : Tracking_HeaderAttribute
    {
        public string? categoryId;
        public bool isLiked;
    }
}
