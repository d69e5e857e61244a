namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>How far the services session has come.</summary>
    public enum ZSBindingState
    {
        NOT_INITIALIZED,
        INITIALIZED,
        CONNECTED,
        DISCONNECTED,
    }

    /// <summary>Why a room could not be joined.</summary>
    public enum JoinRoomFail
    {
        NONE,
        QRCodeBad,
        QRCodeWrongRoomNbr,
        QRCodeNotNbr,
        InputWrongRoomNbr,
        Timeout,
        AutoPairingBadRoomNbr,
        ChromecastConnectionError,
    }

    /// <summary>How the room's number was entered.</summary>
    public enum RoomIDEntry
    {
        NONE,
        QR_Code,
        Manual,
        AutoPairing,
    }

    /// <summary>Why a song stopped.</summary>
    public enum LevelStopReason
    {
        NONE,
        MapFinished,
        PlayerKicked,
        RoomClosed,
        PlayerLeaveRoom,
        PlayerQuitSong,
    }

    /// <summary>Why a preview stopped.</summary>
    public enum PreviewVideoStopType
    {
        EndOfVideo,
        ChangeScreen,
        AnotherSongSelection,
    }

    /// <summary>How a search ended without a pick.</summary>
    public enum SongSearchType
    {
        NONE,
        LeftApp,
        MadeNewSearch,
        GoBackButton,
        AlphabeticalSearch,
        CoachWiseSorting,
        DifficultyWiseSorting,
        VZVersionWiseSorting,
    }

    /// <summary>The steps of the welcome tutorial. Unlike the others, these travel as numbers.</summary>
    public enum FTUEOnBoardingStepType
    {
        NONE,
        SelectPlaylist,
        ChooseASong,
        ScreenChoice,
        RoomIDInput,
        FirstMap,
        DancerCardCreation,
        CongratulationsPopupShown,
        FTUECompleted,
        SearchFTUE,
    }

    /// <summary>The tutorials that follow the welcome.</summary>
    public enum FTUEOtherName
    {
        NONE,
        CoachSelection,
        FreeSong,
        FreeSongRotation,
    }

    /// <summary>What happened to a popup.</summary>
    public enum PopupActionType
    {
        Yes,
        No,
        ClosePopup,
        DontAskAgainAndClosePopup,
        OpenPopup,
        OpenEditDancerCard,
        ClickDeeplink = 7,
        NotifOpen = 8,
    }

    /// <summary>How a step of loading ended.</summary>
    public enum DownloadStatus
    {
        Completed,
        Incomplete,
        Fail,
        Aborted,
    }

    /// <summary>What kind of wait a step of loading is.</summary>
    public enum ServerCallCategory
    {
        Mandatory,
        WaitingForResponse,
        DatasDownload,
        NONE,
    }

    /// <summary>The kinds of tracked button.</summary>
    public enum ButtonClickType
    {
        NonFeaturedPlaylist,
        FeaturedPlaylist,
        NonFeaturedSongPack,
        SongPackIButton = 4,
        PlaylistEventButton = 7,
        PlaylistEventRewardButton = 8,
    }

    /// <summary>Why the dancer card is reported.</summary>
    public enum PlayerDCAction
    {
        AfterHello,
        RecapScoreUpdated,
        EditDancerCard,
        UpdateFTUE,
        AfterWebauthSignIn,
        DancerCard,
    }

    /// <summary>How a profile came to be.</summary>
    public enum LoginType
    {
        SilentLogin,
        Gamecenter,
        GooglePlay,
    }
}
