/*
 * Turns through the scenes of a list of steps and keeps the text below in time with the page.
 * OnFrame adds up the time and moves on, returning to the first page after the last. The count
 * rests while a page change is under way, and each enabling starts over at page 0.
 */
namespace Pexmoor;

/// <summary>Pictures that turn by themselves, with the words for each below them.</summary>
public sealed class PlatformContentInfo : Node
{
    private const int _timeNextPage = 5;

    private readonly Pager _horizontalScrollSnap;
    private readonly int[] _platformInfoLocId;
    private readonly LocalizedText _textToUpdate = Kit.Message().Fitting(2).Tall(140);
    private bool _canSwitchPageAutomaticly = true;
    private float _timer;

    public PlatformContentInfo(IReadOnlyList<HowToStep> steps)
    {
        (Flow, Gap) = (Flow.Column, Theme.Gap);
        _platformInfoLocId = [.. steps.Select(step => step.BodyId)];
        _horizontalScrollSnap = HowToSteps.PagerOf(steps.Select(step => step.Scene));
        Add(_horizontalScrollSnap.Growing(), Kit.Dots(_horizontalScrollSnap), _textToUpdate);

        _horizontalScrollSnap.PageChanged += _ShowText;
        // Zeroing the timer here gives the new page its full time, whoever started the change.
        _horizontalScrollSnap.ChangeStarted += () => (_canSwitchPageAutomaticly, _timer) = (false, 0);
        _horizontalScrollSnap.ChangeEnded += _ => _canSwitchPageAutomaticly = true;
    }

    protected override void OnEnable()
    {
        _horizontalScrollSnap.GoTo(0, animated: false);
        (_canSwitchPageAutomaticly, _timer) = (true, 0);
        _ShowText(0);
    }

    protected override void OnFrame()
    {
        // The short circuit keeps the timer from growing while a change is running.
        if (!_canSwitchPageAutomaticly || (_timer += Clock.Delta) <= _timeNextPage)
            return;

        _timer = 0;
        // With three steps, page 2 leads to (2 + 1) % 3 = 0.
        _horizontalScrollSnap.GoTo((_horizontalScrollSnap.CurrentPage + 1) % _platformInfoLocId.Length);
    }

    /// <summary>
    /// Ids and pages come from the same list, so a page number is a valid index; the list needs at
    /// least one step, as OnEnable asks for page 0.
    /// </summary>
    private void _ShowText(int page) => _textToUpdate.SetLocId(_platformInfoLocId[page]);
}
