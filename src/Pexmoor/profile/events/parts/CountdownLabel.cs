namespace Pexmoor;

/// <summary>A pill that counts down in days and hours, or on the last day in hours and minutes.</summary>
public sealed class CountdownLabel : Node
{
    private readonly GenericTimer _genericTimer;
    private Routine? _countdown;

    public CountdownLabel(int captionId)
    {
        Label[] parts = [Kit.Strong(), Kit.Caption(), Kit.Strong(), Kit.Caption()];
        _genericTimer = Attach(new GenericTimer(parts[0], parts[1], parts[2], parts[3]));
        (Flow, Align, AlignSelf, Gap) = (Flow.Row, Align.Center, Align.Center, Theme.SmallGap);
        (Height, Padding, Background, Radius) = (88, Insets.Of(Theme.Gap, 0), Theme.Raised, Round);
        Add([Kit.Icon(Icons.Clock, Theme.Accent, 44), Kit.Caption(captionId).Colored(Theme.Text).Fitting(), .. parts]);
    }

    /// <summary>Counts for as long as it is live, in place of any earlier count.</summary>
    /// <param name="remaining">The time left; null ends the count without a word.</param>
    /// <param name="onZero">Runs when no time is left, which may be inside this call.</param>
    public void Follow(Func<TimeSpan?> remaining, Action onZero)
    {
        Stop();
        _countdown = Run(Count());

        IEnumerable<Wait> Count()
        {
            while (remaining() is { } left)
            {
                _genericTimer.SetTimer(left);
                if (left == TimeSpan.Zero)
                {
                    onZero();
                    yield break;
                }

                yield return Wait.Seconds(LivePlaylistEventManager.RefreshTimerValue);
            }
        }
    }

    public void Stop() => _countdown?.Stop();
}
