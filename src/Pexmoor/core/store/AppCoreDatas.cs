using System.Globalization;

namespace Pexmoor;

/// <summary>The central store: what the app knows about the player, the room, privacy and the server's settings.</summary>
public sealed partial class AppCoreDatas : Component
{
    public const string FTUE_CATEGORY_TRACKING_ID = "FTUE";
    public const int connectionProtocolVersionTablet = 113;
    public const int connectionProtocolVersionPCApp = 113;

    private static readonly string[] s_pictureFolders =
    [
        "SongBigCover", "CategoryCover", "CategoryPreviewCover", "CategoryBannerCover",
        "SongPackCardCover", "SongPackFeaturedCardCover", "SongPackComboCardCover", "SongPackInfoPopupCover",
    ];

    /// <summary>The events of the TV partner.</summary>
    public enum LGEventType
    {
        none,
        lgtvEvent,
        lgLive,
    }

    /// <summary>The store; before it has been created, the one that stands in the scene.</summary>
    public static AppCoreDatas Instance =>
        Instances.Find<AppCoreDatas>() ?? Stage.Current.Root.Find<AppCoreDatas>() ?? Instances.Of<AppCoreDatas>();

    /// <summary>The one player of the song previews.</summary>
    public VideoPreviewHandler? videoPreviewHandler { get; set; }

    /// <summary>Plays the videos of the news.</summary>
    public GenericVideoPlayer? genericVideoPlayer { get; set; }

    /// <summary>How a tooltip's text looks; without a style the rewards show no tooltips.</summary>
    public TextStyle? tooltipStyle { get; set; }

    public SKColor toolTipBackgroundTint { get; set; }

    /// <summary>The protocol version that the game server must report.</summary>
    public int connectionProtocolVersion { get; } = 113;

    /// <summary>The user token as the authorisation header carries it, "Bearer " included.</summary>
    public string? AuthenToken { get; set; }

    public bool IsNewPlayer { get; set; }

    /// <summary>The player's id came from the device's unique code, left by an earlier version.</summary>
    public bool TU6PlayerDetected { get; set; }

    /// <summary>The server's time at the hello, in seconds since 1970.</summary>
    public double ServerTime { get; set; }

    /// <summary>The device's clock when the store was made; until the first hello, the server's time counts on from it.</summary>
    public DateTimeOffset MadeAt { get; } = Clock.UtcNow;

    /// <summary>The seconds of real time since start-up when the store was made.</summary>
    public float MadeAtRealTime { get; } = Clock.RealTime;

    /// <summary>The server's time at the hello, as a local date; before it, the device's when the store was made.</summary>
    public DateTime Date
    {
        get;
        set
        {
            field = value;
            Log.Info($"AppCoreDatas: The date is {value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
        }
    } = Clock.LocalNow.DateTime;

    /// <summary>The web pages that the server offers: legal texts, the FAQ and others. A slot may be empty.</summary>
    public List<WebViewType?> webViewLinks { get; set; } = [];

    public WebViewType? GetFAQLink => webViewLinks.Find(link => link is { urlLink: { } address } && address.Contains("faq"));

    public bool ABTestingEnabled { get; set; }

    /// <summary>The player's test population, as sent with the hello.</summary>
    public string? ABTestingPop { get; set; }

    public string? PopulationFromServer { get; set; }

    public bool SongPackEnabled { get; set; } = true;

    public bool ghostOn { get; set; }

    public bool inputFirst { get; set; }

    public LGEventData? LGEventData { get; set; }

    public List<string> UniversalSongs { get; set; } = [];

    public List<string> LGESongs { get; set; } = [];

    /// <summary>The id of the welcome tutorial's playlist.</summary>
    public string? FTUE_CATEGORY_ID { get; set; }

    public string downloadTempPath { get; private set; } = "";

    public string downloadContentPath { get; private set; } = "";

    public string downLoadPathAvatars { get; private set; } = "";

    public string downloadPathFlag { get; private set; } = "";

    public string downloadPathFlag128 { get; } = "128/";

    public string downloadRessourceFolderPathFlags { get; } = "Flags/flags";

    public string downloadRessourceFolderPathCustomBG { get; } = "CustomBGTexture/";

    public string downloadRessourceFolderPathAppIcon { get; } = "AppIcon/";

    private static DatasManager.PlayerSaveJSON _Saved => DatasManager.Instance.playerSaveJson;

    public LGEventType GetCurrentLGEventType() => LGEventType.lgLive;

    protected override void OnCreate()
    {
        if (Instances.Claim(this))
            _CreateDownloadFolders(App.Platform.Storage);
    }

    private static void _Save(Action<DatasManager.PlayerSaveJSON> change)
    {
        change(_Saved);
        DatasManager.Instance.SavePlayerInfo();
    }

    private static void _Raise(EventSignal signal, object? payload = null) => EventManager.Instance.SendEvent(signal, payload);

    private void _CreateDownloadFolders(IStorage storage)
    {
        downloadTempPath = storage.CacheFolder;
        downloadContentPath = storage.DataFolder + "/DLC/";
        downLoadPathAvatars = downloadContentPath + "AvatarData/";
        downloadPathFlag = downloadContentPath + "Flags/";

        string[] folders = [downloadTempPath, downloadContentPath, downLoadPathAvatars, downloadPathFlag];
        foreach (var folder in folders.Concat(s_pictureFolders.Select(name => $"{downloadContentPath}{name}/")))
            FileManager.CreateDirectory(folder);

        Log.Info($"AppCoreDatas: download temp path: {downloadTempPath}");
        Log.Info($"AppCoreDatas: download content path: {downloadContentPath}");
        Log.Info($"AppCoreDatas: downLoad avatars path: {downLoadPathAvatars}");
        Log.Info($"AppCoreDatas: downLoad flags path: {downloadPathFlag}");
    }
}
