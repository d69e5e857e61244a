using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class SpecialRewardPopup
{
    private readonly Drawing _eventImage = Kit.Art(EventArt.DrawRays, 1.25f);
    private readonly Picture _rewardImage = Kit.Avatar(380);
    private readonly LocalizedText _congratsText = EventKit.Headline(TextId.RewardCheer);
    private readonly LocalizedText _rewardText = Kit.Message(TextId.RewardAvatarWon);
    private Node _dancerOfTheWeekPanel = null!;
    private Node _rewardPanel = null!;

    protected override Node BuildLayout() => Kit.Popup(
        _dancerOfTheWeekPanel = Kit.Column(
                Kit.Art(EventArt.DrawRays, 1.9f).Holding(
                    Medallion(Kit.Icon(Icons.Crown, Theme.Gold, 180).Spaced(48).With(static crown => crown.IsFilled = true), Theme.Ink)),
                Kit.Lines(EventKit.Headline(TextId.RewardDancerOfWeek), Kit.Message(TextId.RewardDancerOfWeekAbout))
                    .Gapped(Theme.SmallGap),
                new ScoreDOWDancerCard())
            .Inactive(),
        _rewardPanel = Kit.Column(
            _eventImage.Holding(Medallion(_rewardImage, Theme.Text)),
            Kit.Lines(_congratsText, _rewardText).Gapped(Theme.SmallGap)),
        Kit.PrimaryButton(TextId.Claim, _Close, Icons.Gift),
        new Fireworks { PlaysOnEnable = true });

    private static Node Medallion(Node content, SKColor rim) => Kit.Stack(content).Padded(16).Filled(rim, Round).At(Anchor.Center);
}
