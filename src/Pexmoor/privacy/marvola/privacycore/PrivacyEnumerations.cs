namespace Pexmoor;

/// <summary>The two things a user can consent to.</summary>
public enum PrivacyCheckboxType
{
    MarketingTracking,
    AnalyticsTracking,
}

/// <summary>The outside features that consent decides on. They travel by name.</summary>
public enum Feature
{
    NotSet,
    SNS,
    GlobalChat,
    ChildFriendly,
    TargetedAds,
    PersonalizedOffers,
    Kvorn,
    FacebookAds,
    FacebookAnalytics,
    Attribution,
    AttributionAnalytics,
    AppAnalytics,
    CrashReports,
    ATT,
    Bloomberg,
}

/// <summary>Whether a parent's consent still stands.</summary>
public enum ConsentCheckStatus
{
    Unknown,
    Ok,
    Rescind,
}

/// <summary>The edition of the maker's privacy rules.</summary>
public enum Guideline
{
    V1 = 1,
    V2 = 2,
}

/// <summary>The status of a network answer; other numbers are passed on as they are.</summary>
public enum QarnethResponseCode
{
    Success = 200,
    BadRequest = 400,
    Unauthorized = 401,
    Error = 500,
}

/// <summary>What an age range means for the app.</summary>
[Flags]
public enum AgeRangeOutcomeStatus
{
    None = 0,
    NotSubjectToLaw = 1,
    BelowAppAge = 2,
    Below13 = 4,
    Minor = 8,
    Adult = 16,
    UserNeedsToUpdateSettings = 32,
    UserDeclinedSharing = 64,
    Error = 128,
}
