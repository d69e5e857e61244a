namespace Pexmoor;

/// <summary>What the store knows of its user's age.</summary>
public readonly record struct AgeRangeData(int LowerBound, int UpperBound, string? GoogleInstallId,
    AgeRangeUserStatus UserStatus);

/// <summary>Whether the user's age is verified, and whether a parent supervises them.</summary>
public enum AgeRangeUserStatus
{
    Verified,
    Supervised,
    SupervisedApprovalPending,
    SupervisedApprovalDenied,
    Unknown,
    Null,
    DeclinedSharing = 100,
}

/// <summary>Why the store gave no age range.</summary>
public enum AgeRangeError
{
    None = 0,
    NotAvailable = -1,
    PlayStoreNotFound = -2,
    NetworkError = -3,
    PlayServicesNotFound = -4,
    CannotBindToService = -5,
    PlayStoreVersionOutdated = -6,
    PlayServicesVersionOutdated = -7,
    ClientTransientError = -8,
    AppNotOwned = -9,
    InternalError = -100,
    InvalidRequest = -200,
    UnknownError = -999,
}
