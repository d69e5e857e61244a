/*
 * Presents the trail's name, picture, steps and remaining time, with one button that closes the
 * popup and one that goes on to the trail's playlist. The base class fills the name and countdown
 * before the opening is reported.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Introduces the trail event, once.</summary>
public sealed class PuzzleTrailIntroPopup() : PuzzleTrailPopupBase(ControllerViewID.PuzzleTrailIntroPopup)
{
    protected override Node BuildLayout() => Kit.Popup(
        Kit.Art(TrailArt.DrawLandscape, 1.4f),
        Kit.Lines(_eventName, Kit.Message(TextId.TrailAbout)).Gapped(Theme.SmallGap),
        EventKit.TrailSteps(),
        _countdown,
        Kit.PrimaryButton(TextId.TrailCheckItOut, _OnCheckItOut),
        EventKit.CornerClose(_OnClose));

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        if (Trail is { } trail)
            _ReportOpened($"{trail.eventName}{Id}");
    }

    private void _OnClose()
    {
        _Leave();
        _ReportButton("PuzzleIntro_CloseButton");
    }

    private void _OnCheckItOut()
    {
        _Leave();
        // Two reports go out when Open returns true, and only the second when it does not.
        if (EventPlaylist.Open(Trail))
            _ReportButton("IntroPopup_CheckItOutButton", "PuzzleTrailIntroCheckItOutButton");
        _ReportButton("PuzzleIntro_CheckItOutButton");
    }
}
