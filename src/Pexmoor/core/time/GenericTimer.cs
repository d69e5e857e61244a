/*
 * Splits a time span into its two largest units and writes each number, with its localized unit
 * name, into a pair of labels.
 */
namespace Pexmoor;

/// <summary>Shows a remaining time in four labels, as "02 days 05 hours" or, on the last day, "05 hours 30 min".</summary>
public sealed class GenericTimer(Label firstValue, Label firstText, Label secondValue, Label secondText) : Component
{
    public void SetTimer(TimeSpan remaining)
    {
        // Smaller units are dropped, not rounded: 1 day 23:59 shows 01 and 23, and exactly 24
        // hours shows 01 and 00.
        if (remaining.Days != 0)
        {
            _Show(firstValue, remaining.Days, firstText, TextId.Days);
            _Show(secondValue, remaining.Hours, secondText, TextId.Hours);
        }
        else
        {
            _Show(firstValue, remaining.Hours, firstText, TextId.Hours);
            _Show(secondValue, remaining.Minutes, secondText, TextId.Minutes);
        }
    }

    private static void _Show(Label valueLabel, int value, Label unitLabel, int unitId)
    {
        valueLabel.Text = StringProcessor.FormatterTimeDDHHMMSS(value);
        unitLabel.Text = LocalizationManager.Instance.GetLocalizedString(unitId);
    }
}
