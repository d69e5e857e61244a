/*
 * Builds the set of view objects that the view manager later shows, hides and looks up by id. The
 * list fixes the starting order of the views, in which a later entry lies above an earlier one.
 * That order shifts at run time: a popup that has a backdrop moves the backdrop and then itself to
 * the end of its siblings when it shows. A new view must be added here, placed by what it has to
 * cover at rest.
 */
namespace Pexmoor;

/// <summary>Every view of the main scene. All start hidden but the one that is made active here.</summary>
public static class ViewCatalogue
{
    /// <summary>
    /// Each call makes a fresh set, so a second call would give other objects with the same ids.
    /// The constructors run from top to bottom before the array exists, so none of them can count
    /// on finding another view. A view that names itself in _OnInitialize still has the id None
    /// here. The initializer on HomeView runs after the base constructor has set Active to false,
    /// which is why its true stands.
    /// </summary>
    public static ControllerView[] Create() =>
    [
        // ui
        new PopUpsCommonView(),
        new BackgroundGenericView(),
        new MetaPopup(),
        new GenericWebViewPopUp(),
        new LoadingView(),
        new DisconnectionLoadingPopup(),
        new FTUEBackgroundView(),
        new ConnectionView(),
        new NewsFeedMainView(),
        new NewsFeedExpandView(),
        new DynamicPopUp(),

        // net
        new HomeView { Active = true },

        // play
        new SongLoadingView(),
        new DanceView(),
        new RecapScoreView(),

        // join
        new SlaveView(),
        new LobbyView(),
        new JoinRoomPopupView(),
        new FTUEGettingStartedView(),
        new PlatformToolTipsView(),
        new LGTVPopup(),

        // cast and TV
        new CastConnectingPopup(),
        new CastMultipleDevicePopup(),
        new ConnectErrorPopup(),
        .. CastNoticePopup.CreateAll(),
        new AppleTVControllerView(),

        // browse
        new SearchView(),
        new SearchSortingOptionsPopup(),
        new PlaylistSongsScreenView(),
        new PlaylistHomeScreenView(),
        new OSNotSupportedPopup(),
        new SongPacksScreenView(),
        new SongPackIntroPopup(),
        new PlaylistInfoView(),

        // profile
        new DancercardHamburgerMenuView(),
        new DancerCardPopup(),
        new EditDancerCardPopupView(),
        new VIPIconPopup(),
        new InGameAchievement(),
        new LeaderBoardView(),

        // events
        new LiveOpsScreenView(),
        new LiveEventScreenView(),
        new PlaylistEventRewardScreenView(),
        new EventTeaserPopup(),
        new FactionLoadingPopup(),
        new FactionStandingPopup(),
        new PlaylistEventRewardClaimPopup(),
        new PuzzleTrailIntroPopup(),
        new PuzzleTrailEventPopup(),
        new SpecialRewardPopup(),
        new PlaylistRewardPuzzlePopup(),

        // account
        new ZuvConnectPopup(),
        new ZuvConnectWebviewPopup(),
        new ManageVorkastAccountPopup(),
        new ProgressionConflictPopup(),
        new AccountDataDeletion(),

        // privacy
        new GDPRLaunchPopup(),
        new MinorLegalPopup(),
        new MajorLegalPopup(),
        new MajorLegalEURegionPopup(),
        new TermsAndPolicyPopUp(),
        new ManagePrivacyPopup(),
        new SettingsPrivacyPopup(),
        new SettingsPrivacyEUPopup(),
        new SettingsPrivacyMinorPopup(),
        new WebViewPopUp(),
        new RateUsPopup(),
        new RateUsEventPopup(),

        // Last, so that they lie above every screen.
        new CoverExpandView(),
        new HeaderFooterTabView(),
        new FTUEExistingUserView(),
    ];
}
