namespace Pexmoor;

/// <summary>What the player has answered to the question whether the app may track them.</summary>
public enum AppTrackingTransparencyStatus
{
    ATTrackingManagerAuthorizationStatusNotDetermined,
    ATTrackingManagerAuthorizationStatusRestricted,
    ATTrackingManagerAuthorizationStatusDenied,
    ATTrackingManagerAuthorizationStatusAuthorized,
}

/// <summary>The tracking permission. This platform has no such question, so the answer is always yes and comes at once.</summary>
public sealed class AppTrackingTransparency
{
    /// <summary>Raised for a request through any instance.</summary>
    public static event Action<AppTrackingTransparencyStatus>? RequestFinished
    {
        add => Instances.OrNew<Subscribers>().Finished += value;
        remove => Instances.OrNew<Subscribers>().Finished -= value;
    }

    public bool PermissionNeverRequested =>
        GetStatus() == AppTrackingTransparencyStatus.ATTrackingManagerAuthorizationStatusNotDetermined;

    public AppTrackingTransparencyStatus GetStatus() =>
        AppTrackingTransparencyStatus.ATTrackingManagerAuthorizationStatusAuthorized;

    public void RequestAuthorization() => Instances.OrNew<Subscribers>().Raise(GetStatus());

    private sealed class Subscribers
    {
        public event Action<AppTrackingTransparencyStatus>? Finished;

        public void Raise(AppTrackingTransparencyStatus status) => Finished?.Invoke(status);
    }
}
