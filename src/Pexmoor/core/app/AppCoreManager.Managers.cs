/*
 * Registers the app's managers when the root is created. Each AddManager call files its manager in
 * the root's lists and runs its Init before the next line constructs another. The lists keep this
 * order, so it also sets the turn of each manager in Start, the frame calls, pause, quit and
 * deletion. A new manager belongs below those its Init uses.
 */
namespace Pexmoor;

public sealed partial class AppCoreManager
{
    // The order matters: each Init may use the managers before it. All read the save files, and most subscribe to the bus.
    private void _AddManagers()
    {
        // Holds the player's save, so it has to be ready before a later Init reads it.
        AddManager(new DatasManager());
        AddManager(new ErrorManager());
        AddManager(new EventManager());
        AddManager(new ConnectionManager());
        AddManager(new VZCZlibWrapper());
        AddManager(new GameManager());
        AddManager(new VZCScoringManager());
        AddManager(new DownloadManager());
        AddManager(new DownloadContentManager());
        AddManager(new FirstPartyManager());
        AddManager(new DeepLinkManager());
        AddManager(new SongData());
        AddManager(new CustomBGColorData());
        AddManager(new AppIconsData());
        AddManager(new AvatarPlayerData());
        AddManager(new LastDancePlayerData());
        AddManager(new NotificationManager());
        AddManager(new KvornManager());
        AddManager(new FPSManager());
        AddManager(new ResourceManager());
        AddManager(new WSManager());
        AddManager(new MasterNetManager());
        AddManager(new NewsFeedManager());
        AddManager(new WebAuthManager());
        AddManager(new FlagManager());
        AddManager(new DynamicPopUpManager());
        AddManager(new OnDemandDownloadManager());
        AddManager(new AchievementsManager());
        AddManager(new LeaderBoardManager());
        AddManager(new RewardsManager());
        AddManager(new InGameAchievementManager());
        AddManager(new SongPackManager());
        AddManager(new CrashReportManager());
        AddManager(new AttributionManager());
    }
}
