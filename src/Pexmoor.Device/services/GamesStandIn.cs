/*
 * Plays the games service on the device, with sign-in taken from the settings and a saved state,
 * and achievements from a fixed table. Authenticate and ManuallyAuthenticate both end in SignIn,
 * which sets LocalUser and picks the status to answer. ReportProgress and IncrementAchievement
 * each work out a step count and leave it to Advance, which limits, saves and answers. Progress
 * counts only while LocalUser is authenticated, so a sign-in has to come first in each run.
 */
using System.Text.Json.Serialization;

namespace Pexmoor.Device;

/// <summary>How signing in to the games stand-in goes.</summary>
public enum GamesSignIn
{
    /// <summary>Signed out until the user has once agreed on a sheet.</summary>
    Ask,
    SignedIn,
    Refused,

    /// <summary>Reports success, but with the placeholder user.</summary>
    Nobody,
}

/// <summary>Stands in for the platform's games service. The sign-in and the achievements' steps outlive the run.</summary>
public sealed class GamesStandIn : IGamesService
{
    private const float ListHeight = 1000;

    /// <summary>
    /// The user before any sign-in and after one that fails. Since it is not authenticated,
    /// IsAuthenticated stays false with it even where the sign-in answered success.
    /// </summary>
    private static readonly GamesUser s_nobody = new(GamesUser.NobodyId, "Player", Authenticated: false);

    /// <summary>
    /// The number at the end is the total of steps, 1 if left out. It must stay above 0, because
    /// LoadAchievements divides by it.
    /// </summary>
    private static readonly Definition[] s_achievements =
    [
        new(GamesAchievementIds.StarDancer, "Star Dancer", "Win three stars in a song"),
        new(GamesAchievementIds.ExpertDancer, "Expert Dancer", "Win five stars in a song"),
        new(GamesAchievementIds.FindYourFeet, "Find Your Feet", "Ten good moves in a song"),
        new(GamesAchievementIds.PerfectSync, "Perfect Sync", "Five perfect moves in a row"),
        new(GamesAchievementIds.GoldDancer, "Gold Dancer", "Land gold moves", 10),
        new(GamesAchievementIds.OohShiny, "Ooh, Shiny", "Collect stars", 40),
        new(GamesAchievementIds.ImAStar, "I'm a Star", "Reach superstar", 5),
        new(GamesAchievementIds.PerfectDancer, "Perfect Dancer", "Land perfect moves", 1000),
        new(GamesAchievementIds.DanceMaster, "Dance Master", "Dance different songs", 20),
        new(GamesAchievementIds.GroupEffort, "Group Effort", "Dance with friends", 30),
    ];

    private readonly DeviceSettings _settings;
    private readonly DeviceIdentity _identity;
    private readonly StateFile<State> _state;

    internal GamesStandIn(DeviceSettings settings, IStorage storage, DeviceIdentity identity) =>
        (_settings, _identity, _state) = (settings, identity, new(storage, "Games"));

    /// <summary>
    /// Not saved: each run starts with the placeholder, even if the user agreed in an earlier one,
    /// until SignIn has run.
    /// </summary>
    public GamesUser LocalUser { get; private set; } = s_nobody;

    public bool IsAuthenticated => LocalUser.Authenticated;

    public bool IsActivated { get; private set; }

    /// <summary>The steps taken towards an achievement; one that is simply unlocked has one step.</summary>
    public int StepsOf(string id) => _state.Value.steps.GetValueOrDefault(id);

    public void Activate() => IsActivated = true;

    /// <summary>
    /// Shows no sheet: in the Ask mode without a saved agreement the answer is Canceled. The
    /// settings are read when the posted work runs, not at the call.
    /// </summary>
    public void Authenticate(Action<SignInStatus> onAnswer) => Work.Post(() => onAnswer(SignIn()));

    public void ManuallyAuthenticate(Action<SignInStatus> onAnswer)
    {
        // Only the Ask mode without a saved agreement needs the sheet; in all other cases SignIn
        // can already decide.
        if (_settings.GamesSignIn != GamesSignIn.Ask || _state.Value.agreed)
        {
            Authenticate(onAnswer);
            return;
        }

        var question = $"Pexmoor will keep your achievements as {_settings.GamesUserName}.";
        // Closing the sheet without a choice counts as "Not now", so the app gets its answer then
        // too.
        new SystemSheet(Icons.Trophy, "Sign in to Games?", question) { Dismissed = () => Answer(false) }
            .Choice("Sign in", () => Answer(true), isMain: true)
            .Choice("Not now", () => Answer(false))
            .Show();

        void Answer(bool agreed)
        {
            // Saved before SignIn runs, because SignIn reads the agreement from the state. A
            // refusal saves false, so the next manual sign-in asks again.
            _state.Change(state => state.agreed = agreed);
            onAnswer(SignIn());
        }
    }

    /// <summary>
    /// Turns a percentage into whole steps, rounded down: 25 percent of 10 steps is 2.5 and counts
    /// as 2. An achievement of one step therefore unlocks only at 100, and more than 100 counts as
    /// 100.
    /// </summary>
    public void ReportProgress(string id, double percent, Action<bool> onAnswer) =>
        Advance(id, achievement => (long)(achievement.Steps * Math.Min(percent, 100) / 100), onAnswer);

    /// <summary>
    /// Added as long, so that a huge increment cannot overflow before Advance cuts it to the total.
    /// </summary>
    public void IncrementAchievement(string id, int steps, Action<bool> onAnswer) =>
        Advance(id, _ => (long)StepsOf(id) + steps, onAnswer);

    /// <summary>
    /// The percentage is a fraction, such as 12.5 for 5 of 40 steps. Whether the user is signed in
    /// is checked when the posted work runs; if not, the list is empty.
    /// </summary>
    public void LoadAchievements(Action<IReadOnlyList<GamesAchievement>> onLoaded) => Work.Post(() => onLoaded(IsAuthenticated
        ? [.. s_achievements.Select(it => new GamesAchievement(it.Id, 100.0 * StepsOf(it.Id) / it.Steps))]
        : []));

    /// <summary>
    /// Shows the saved steps whether or not a user is signed in.
    /// </summary>
    public void ShowAchievementsUI()
    {
        // Equality is enough to tell an unlocked achievement, because Advance saves no more than
        // the total.
        var unlocked = s_achievements.Count(it => StepsOf(it.Id) == it.Steps);
        new SystemSheet(Icons.Trophy, "Achievements", $"{unlocked} of {s_achievements.Length} unlocked")
            .Showing(Kit.Scroll([.. s_achievements.Select(it => Row(it, StepsOf(it.Id)))]).Tall(ListHeight))
            .Choice("Close")
            .Show();
    }

    /// <summary>
    /// The count of steps is active only where there is more than one; for the others the icon
    /// alone tells the state.
    /// </summary>
    private static Node Row(Definition achievement, int steps)
    {
        var isUnlocked = steps == achievement.Steps;
        return Kit.Row(
            Kit.Icon(isUnlocked ? Icons.Medal : Icons.Lock, isUnlocked ? Theme.Gold : Theme.Muted),
            Kit.Lines(
                new Label { Text = achievement.Name, Style = Theme.Strong },
                new Label { Text = achievement.Goal, Style = Theme.Caption }).Growing(),
            new Label { Text = $"{steps} / {achievement.Steps}", Style = Theme.Caption, Active = achievement.Steps > 1 });
    }

    /// <summary>
    /// Nobody answers Success although LocalUser is the unauthenticated placeholder, so the status
    /// alone does not prove a sign-in. Each call sets LocalUser anew: after the setting changes to
    /// Refused, the next one signs the user out.
    /// </summary>
    private SignInStatus SignIn()
    {
        var mode = _settings.GamesSignIn;
        var signedIn = mode == GamesSignIn.SignedIn || (mode == GamesSignIn.Ask && _state.Value.agreed);
        LocalUser = signedIn ? new GamesUser(_identity.Of("games"), _settings.GamesUserName, Authenticated: true) : s_nobody;
        return signedIn || mode == GamesSignIn.Nobody ? SignInStatus.Success : SignInStatus.Canceled;
    }

    // Progress never goes back, and stops at the achievement's total.
    private void Advance(string id, Func<Definition, long> steps, Action<bool> onAnswer)
    {
        // Signed out or with an unknown id there is no achievement: nothing is saved and the
        // answer is false.
        var achievement = IsAuthenticated ? Array.Find(s_achievements, it => it.Id == id) : null;
        // With 8 of 10 steps saved, an increment of 5 gives 13 and is cut to 10, while a report of
        // 50 percent gives 5 and leaves 8. The app is answered true in both cases.
        if (achievement is not null)
            _state.Change(state => state.steps[id] = (int)Math.Min(Math.Max(steps(achievement), StepsOf(id)), achievement.Steps));
        Work.Post(() => onAnswer(achievement is not null));
    }

    private sealed record Definition(string Id, string Name, string Goal, int Steps = 1);

    private sealed class State
    {
        /// <summary>
        /// Required, so that a file without it is taken as damaged and not as a user who never
        /// agreed.
        /// </summary>
        [JsonRequired]
        public bool agreed;
        /// <summary>
        /// Holds only achievements that have been advanced; StepsOf reads a missing id as 0.
        /// </summary>
        public Dictionary<string, int> steps = [];
    }
}
