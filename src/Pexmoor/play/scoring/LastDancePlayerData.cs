namespace Pexmoor;

/// <summary>Keeps the saved list of the player's last dances, newest first.</summary>
public sealed class LastDancePlayerData : Manager
{
    private const int Kept = GameRule.maxLastDanceObject - 1;
    private const int DayLetters = 3;

    public static LastDancePlayerData Instance => Instances.Of<LastDancePlayerData>();

    public override void Init() => Instances.Claim(this);

    public void SaveScoreAtEndSong(int id, int ranking, string songTitle, int score)
    {
        var dances = DatasManager.Instance.playerSaveJson.lastDancesPlayed;
        dances.Insert(0, new() { id = id, date = ParsingDateForCard(), ranking = ranking, songTitle = songTitle, score = score });
        if (dances.Count > Kept)
            dances.RemoveRange(Kept, dances.Count - Kept);
        DatasManager.Instance.SavePlayerInfo();
    }

    /// <summary>The local date and time as the dancer card shows it: "Thu 5 March 9:07".</summary>
    public string ParsingDateForCard()
    {
        var names = LocalizationManager.Instance.GetCurrentCulture().DateTimeFormat;
        var now = Clock.LocalNow;
        var day = string.Concat(names.GetDayName(now.DayOfWeek).Take(DayLetters));
        return $"{day} {now.Day} {names.GetMonthName(now.Month)} {now.Hour}:{now.Minute:00}";
    }
}
