/*
 * Shows a remaining time as four separate digit texts, each beside its unit. It keeps no clock of
 * its own: the digits move only when a caller passes a new span to SetData.
 */
namespace Pexmoor;

/// <summary>Shows the days, hours, minutes and seconds that are left of the weekly league.</summary>
public sealed class LeaderBoardTimer : Node
{
    private readonly LocalizedText _days = Digits();
    private readonly LocalizedText _hours = Digits();
    private readonly LocalizedText _minutes = Digits();
    private readonly LocalizedText _seconds = Digits();

    public LeaderBoardTimer() => Add(Kit.Row(
        Kit.Icon(Icons.Clock, Theme.Teal, 52),
        Kit.Caption(TextId.LeagueEndsIn).Fitting().Growing(),
        Unit(_days, TextId.CountdownDays),
        Unit(_hours, TextId.CountdownHours),
        Unit(_minutes, TextId.CountdownMinutes),
        Unit(_seconds, TextId.CountdownSeconds)).Gapped(Theme.SmallGap).Padded(Insets.Of(Theme.SmallGap, 0)));

    public void SetData(TimeSpan span)
    {
        // Days counts whole days and the other three are remainders, so 90,061 seconds read 01 01
        // 01 01. The format pads to two digits but cuts nothing off: 100 days show as 100.
        _days.SetText($"{span.Days:00}");
        _hours.SetText($"{span.Hours:00}");
        _minutes.SetText($"{span.Minutes:00}");
        _seconds.SetText($"{span.Seconds:00}");
    }

    private static LocalizedText Digits() => Kit.Strong().Colored(Theme.Teal);

    private static Node Unit(Label digits, int unitId) =>
        Kit.Row(digits, Kit.Caption(unitId)).Gapped(4).Padded(Insets.Of(20, 10)).Filled(Theme.Surface, 24);
}
