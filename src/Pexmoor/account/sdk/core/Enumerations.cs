namespace Pexmoor.ZuvServices;

/// <summary>The library's verdict on a configuration.</summary>
public enum ConfigureResult
{
    Success,
    ApplicationIdNotValid,
    ApplicationBuildIdNotValid,
    EnvironmentNotValid,
    FirstPartyModulesNotLoaded,
    VorkastGameSkuIsEmpty,
    ApplicationFirstPartyProductIdIsEmpty,
    FirstPartyJsonHasNotBeenInitialized,
    FirstPartyConfigInfoMissing,
    TrustedServerCertificateIllformed,
}

/// <summary>Which of the maker's networks is used.</summary>
public enum OnlineAccessContext
{
    Standard,
    China,
    China_GAAP,
    ENUM_END,
    ENUM_COUNT = ENUM_END,
}

/// <summary>Whose profile a session belongs to.</summary>
public enum ProfilePolicy
{
    UsePlatformProfile,
    UseGlenmireProfile,
    ENUM_END,
    ENUM_COUNT = ENUM_END,
}

/// <summary>Whether a silent profile can follow the player to another device.</summary>
public enum MobileProfilePolicy
{
    LegacySilent,
    RoamingCapable,
    ENUM_END,
    ENUM_COUNT = ENUM_END,
    ENUM_BEGIN = LegacySilent,
}

/// <summary>How far the library's shutdown has come.</summary>
public enum UninitializeResult
{
    Complete,
    InProgress,
}

/// <summary>What kind of token a login presents.</summary>
public enum CredentialsType
{
    NotApplicable,
    Facebook,
    GlenmirePC,
    ZuvMobile,
    ZuvServices,
    XblXtoken,
    PsnAccessToken,
    PsnAuthorizationCode,
    PsnIdToken,
    RememberMe,
    GameCenter,
    GoogleGames,
    Apple,
    Oculus,
    TencentMsdk,
    AutoLogin,
    VorkastConnectOverlay,
    ENUM_END,
    ENUM_COUNT = ENUM_END,
}

/// <summary>Whether the app is in front of the player.</summary>
public enum PlatformState
{
    Foreground,
    Background,
    Suspended,
    ENUM_END,
    ENUM_COUNT = ENUM_END,
}

/// <summary>The library's verdict on an event.</summary>
public enum PushEventResult
{
    Success,
    ContextCreationInvalid,
    ContextCreationButAlreadyExist,
    ContextDeletionButDoesNotExist,
    PopEndOfGameCalled,
    ENUM_END,
    ENUM_COUNT = ENUM_END,
    ENUM_BEGIN = Success,
}
