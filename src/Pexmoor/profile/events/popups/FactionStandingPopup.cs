/*
 * Shows the player's faction on one of two cards that differ only in the coach's side. Each
 * showing records the day, reads the faction and its look afresh from the event manager and fills
 * the card that suits the look, while the other is hidden.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Welcomes the player back to the faction event, at most once a day, with their faction's card.</summary>
public sealed class FactionStandingPopup() : EventPopupBase(ControllerViewID.FactionStandingPopup)
{
    /// <summary>
    /// A card's side is fixed when it is built, so there is one for each side.
    /// </summary>
    private readonly FactionCard _leftCoachCard = new(isCoachLeft: true);
    private readonly FactionCard _rightCoachCard = new(isCoachLeft: false);
    private readonly LocalizedText _description = Kit.Title().Centered().Fitting(3);

    protected override Node BuildLayout() => Kit.Popup(
            new Drawing(EventArt.DrawCup).Tall(360).Padded(new Insets(Top: Theme.Gutter)),
            _description,
            _leftCoachCard,
            _rightCoachCard,
            Kit.PrimaryButton(TextId.EventGetStarted, _GoToLiveEvent),
            EventKit.CornerClose(_Close))
        .Padded(Theme.Gutter);

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        ForceFullScreen();
        // Saved before anything else is filled in, so this showing counts for the day however the
        // popup is left.
        DatasManager.Instance.playerSaveJson.timeSpanDaysSeenFactionStandingPopup = LivePlaylistEventManager.SecondsFromBaseTime;
        DatasManager.Instance.SavePlayerInfo();

        var (faction, look) = (Events.GetCurrentUserFactionData(), Events.GetCurrentUserFactionUIDetails());
        // A missing look counts as a coach on the right. The card for the other side gets null,
        // which hides it; without a faction both are hidden.
        var isCoachLeft = look?.isCoachLeft == true;
        _leftCoachCard.SetDataSearch(isCoachLeft ? faction : null, look);
        _rightCoachCard.SetDataSearch(isCoachLeft ? null : faction, look);
        _description.SetLocId(TextId.WelcomeBackToEvent, Events.EventData?.eventName ?? "");
        _ReportOpened($"{Id}");
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => _ReportClosed($"{Id}");
}
