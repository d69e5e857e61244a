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

    public string ParsingDateForCard() => FormatForCard(Clock.LocalNow.DateTime);

    /// <summary>A local date and time as the dancer card shows it: "Thu 5 March 9:07".</summary>
    public static string FormatForCard(DateTime date)
    {
        var names = LocalizationManager.Instance.GetCurrentCulture().DateTimeFormat;
        var day = string.Concat(names.GetDayName(date.DayOfWeek).Take(DayLetters));
        return $"{day} {date.Day} {names.GetMonthName(date.Month)} {date.Hour}:{date.Minute:00}";
    }
}
