namespace Pexmoor;

/// <summary>How a sign-in to the games service ended.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}

/// <summary>The games service's user on this device.</summary>
public sealed record GamesUser(string Id, string UserName, bool Authenticated)
{
    /// <summary>The id of the placeholder user, which the service gives while no real account is signed in.</summary>
    public const string NobodyId = "1000";
}

/// <summary>How far the player has come with one achievement of the games service.</summary>
public sealed record GamesAchievement(string Id, double PercentCompleted)
{
    public bool Completed => PercentCompleted >= 100;
}

/// <summary>The platform's games service. Every request is answered, later and on the main thread.</summary>
public interface IGamesService
{
    GamesUser LocalUser { get; }

    bool IsAuthenticated { get; }

    void Activate();

    /// <summary>Signs in without asking the player anything.</summary>
    void Authenticate(Action<SignInStatus> onAnswer);

    /// <summary>Signs in, asking the player if need be.</summary>
    void ManuallyAuthenticate(Action<SignInStatus> onAnswer);

    /// <summary>100 percent unlocks the achievement.</summary>
    void ReportProgress(string id, double percent, Action<bool> onAnswer);

    /// <summary>Adds steps; the service unlocks the achievement at its own total.</summary>
    void IncrementAchievement(string id, int steps, Action<bool> onAnswer);

    void LoadAchievements(Action<IReadOnlyList<GamesAchievement>> onLoaded);

    /// <summary>Shows the service's own list of achievements over the app.</summary>
    void ShowAchievementsUI();
}
