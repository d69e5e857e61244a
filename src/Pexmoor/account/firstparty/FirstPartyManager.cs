/*
 * Keeps the player's link to the games service and passes the fitness switch on to
 * GoogleFitBridge. Both the start-up sign-in and the games toggle send the service's answer
 * through _TakeSignInAnswer, which alone decides between signed in and guest. The toggles report
 * their outcome through a callback, at once or after the player has answered, whereas SignIn
 * returns a promise. The user ids are read from AppCoreDatas rather than held here.
 */
namespace Pexmoor;

/// <summary>Signs the player in to the platform's games service, and turns that link and the fitness link on and off.</summary>
public sealed class FirstPartyManager : Manager
{
    private const string SignedInType = "GooglePlay";
    private const string GuestType = "Guest";

    public static FirstPartyManager Instance => Instances.Of<FirstPartyManager>();

    /// <summary>How the player is authenticated, for the telemetry; empty before the first sign-in.</summary>
    public string AuthType { get; private set; } = "";

    public bool HasSignIn { get; private set; }

    public string GetGameCenterUserID => AppCoreDatas.Instance.gameCenterID;

    public string TeamPlayerID => AppCoreDatas.Instance.teamPlayerID;

    public string GetGoogleUserID => AppCoreDatas.Instance.googleID;

    private static IGamesService Games => App.Platform.Games;

    public override void Init() => Instances.Claim(this);

    public bool IsGPGSignedIn() => Games.IsAuthenticated;

    public bool IsUserAuthenticated() => Games.LocalUser.Authenticated;

    /// <summary>The sign-in at start-up. The promise is never rejected.</summary>
    public Promise<bool> SignIn()
    {
        var signedIn = new Promise<bool>();
        // Provisional until the service answers; _TakeSignInAnswer then sets it again, to the
        // guest type after a failure.
        AuthType = SignedInType;
        Games.Activate();
        Log.Info("FirstPartyManager: the games platform is activated");
        Games.Authenticate(status =>
        {
            var result = _TakeSignInAnswer(status);
            // Written only on success, so a failed sign-in leaves the stored id as it was.
            if (result)
                AppCoreDatas.Instance.gameCenterID = Games.LocalUser.Id;
            // Resolved through a one-frame delay, not inside the service's own callback.
            UIManager.Instance.DelayFrameCall(() => signedIn.Resolve(result), 1);
        });
        return signedIn;
    }

    public void OnGPGToggle(bool isOn, bool showLoading, Action<bool>? onComplete)
    {
        if (!isOn)
        {
            Log.Info("FirstPartyManager: UNsigned from toggle OFF");
            onComplete?.Invoke(false);
            HasSignIn = false;
            return;
        }

        Games.ManuallyAuthenticate(status =>
        {
            // The signal makes the link reconnect; without a link it would rejoin a room that the player has left.
            if (_TakeSignInAnswer(status) && ConnectionManager.Instance.Connected)
                EventManager.Instance.SendEvent(EventSignal.Disconnected, showLoading);
            KvornManager.Instance.SendPlayerLogin();
            onComplete?.Invoke(HasSignIn);
        });
    }

    public void OnGoogleFitToggle(bool isOn, bool showLoading, Action<bool>? onComplete)
    {
        if (!isOn)
        {
            // Asks through the quiet lookup first, so switching off on a device without the bridge
            // logs no error.
            if (GoogleFitBridge.IsGoogleFitAllowed())
                GoogleFitBridge.DisableGoogleFit();
            onComplete?.Invoke(false);
        }
        else if (GoogleFitBridge.ActivateGoogleFit())
        {
            onComplete?.Invoke(true);
        }
        else if (GoogleFitBridge.IsAvailable)
        {
            // The callback is registered before the permission is requested, so that it is in
            // place whenever the answer comes. Until then the caller hears nothing.
            MainNativeActivity.Instance.setCallbackPermissionGoogleFit(onComplete);
            GoogleFitBridge.GoogleFitPermission();
        }
        else
        {
            onComplete?.Invoke(false);
        }
    }

    private bool _TakeSignInAnswer(SignInStatus status)
    {
        Log.Info($"FirstPartyManager: sign-in status {status}");
        var user = Games.LocalUser;
        // A success status is not enough: a user who still has the nobody id counts as a guest.
        HasSignIn = status == SignInStatus.Success && user.Id != GamesUser.NobodyId;
        AuthType = HasSignIn ? SignedInType : GuestType;
        if (HasSignIn)
            AppCoreDatas.Instance.firstPartyUserName = user.UserName;
        return HasSignIn;
    }
}
