/*
 * Presents the prize for the faction's final rank and passes the claim on. The rank comes from
 * PlaylistEventRewardInfo, so the rewards should be loaded before the popup is shown. Only the
 * claim button leads to _Claim, after the popup is hidden; going back just closes it.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>Offers the reward that the player's faction has won with its final rank.</summary>
public sealed class PlaylistEventRewardClaimPopup() : EventPopupBase(ControllerViewID.PlaylistEventRewardClaimPopup)
{
    private readonly Drawing _coachImage = new();
    private readonly Drawing _rewardCardImage = new Drawing { Radius = Theme.PictureRadius, Rotation = 6 }.Sized(350, 460);
    private readonly Label _eventName = EventKit.Headline();
    private readonly LocalizedText _description = Kit.Message();

    protected override Node BuildLayout() => Kit.Popup(
        Kit.Art(EventArt.DrawStage, 1.2f).Holding(
            _coachImage.At(new Anchor(0.02f, 0.1f, 0.5f, 0.9f)),
            _rewardCardImage.At(Anchor.Right, Theme.Gutter + Theme.SmallGap),
            new Fireworks { PlaysOnEnable = true }),
        Kit.Lines(_eventName, _description).Gapped(Theme.SmallGap),
        Kit.PrimaryButton(TextId.Claim, () => UI.HideView(this, onComplete: _Claim), Icons.Gift));

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        // Without a loaded reward the rank is 0. PictureOf then returns null, so the cup is drawn
        // instead, and PlaceText falls through to its last case, the fifth place.
        var rank = Events.PlaylistEventRewardInfo?.rank ?? 0;
        var place = LocalizationManager.Instance.GetLocalizedString(RewardCard.PlaceText(rank));
        _coachImage.Art = (Events.GetCurrentUserFactionUIDetails() ?? LivePlaylistEventManager.FactionUIDetails.Neutral).coachImage;
        _rewardCardImage.Art = RewardCard.PictureOf(rank) ?? EventArt.DrawCup;
        _description.SetLocId(TextId.ExclusiveRewards, place);
        _eventName.Text = Events.EventData?.eventName ?? "";
        _ReportOpened($"{Id}");
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => _ReportClosed($"{Id}");

    private static void _Claim()
    {
        // Set here and not on showing, so a popup left by going back does not set it.
        Events.IsClaimRewardShown = true;
        // Takes the name from GetLiveEventName, which falls back to a default, while the headline
        // above stays empty when the event has no name.
        RewardsManager.Instance.Claim(Events.GetLiveEventName());
    }
}
