using System.Text.Json.Serialization;

namespace Pexmoor;

public sealed partial class DatasManager
{
    /// <summary>The playlists whose pictures were downloaded.</summary>
    public sealed class CatSaveJSON
    {
        // Each list of these records is written even when empty, and each entry with its id: a file without them is damaged.
        [JsonRequired]
        public List<CatSave> catSaveList = [];
    }

    /// <summary>Which of a playlist's pictures are on disk, and the catalogue's timestamp of each.</summary>
    public sealed class CatSave
    {
        [JsonRequired]
        public string IDCat = "";
        public string bannerTimestamp = "";
        public string coverTimestamp = "";
        public string previewTimestamp = "";
        public bool catCoverOnDevice;
        public bool catBannerOnDevice;
        public bool catPreviewOnDevice;
    }

    /// <summary>The song packs whose pictures were downloaded.</summary>
    public sealed class SongPackCatSaveJSON
    {
        [JsonRequired]
        public List<SongPackCatSave> songPackCatSaveList = [];
    }

    /// <summary>Which of a song pack's pictures are on disk, and the catalogue's timestamp of each.</summary>
    public sealed class SongPackCatSave
    {
        [JsonRequired]
        public string CatName = "";
        public string cardCoverTimestamp = "";
        public string featuredCardCoverTimestamp = "";
        public string comboCardCoverTimestamp = "";
        public string infoPopupCardCoverTimestamp = "";
        public string playlistCoverTimestamp = "";
        public bool cardCoverOnDevice;
        public bool featuredCoverOnDevice;
        public bool comboCoverOnDevice;
        public bool infoPopupCoverOnDevice;
        public bool playlistCoverOnDevice;
    }

    /// <summary>The downloaded songs.</summary>
    public sealed class SongSaveJSON
    {
        [JsonRequired]
        public List<SongSave> songSaveList = [];
    }

    /// <summary>The version of a song that is on disk.</summary>
    public sealed class SongSave
    {
        [JsonRequired]
        public string IDSong = "";
        public long version;
        public bool bigCoverOnDevice;
    }

    /// <summary>The avatars whose pictures are on disk.</summary>
    public sealed class AvatarSaveJSON
    {
        [JsonRequired]
        public List<AvatarSave> avatarSave = [];
    }

    /// <summary>An avatar whose picture is on disk.</summary>
    public sealed class AvatarSave
    {
        [JsonRequired]
        public string IDAvatar = "";
    }
}
