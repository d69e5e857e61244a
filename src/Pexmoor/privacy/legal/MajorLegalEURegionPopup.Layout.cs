/*
 * Lays out the consent page for adults in the EU. The analytics and marketing entries are kept in
 * no field, as the choice comes from the buttons: two set both choices on or off and send them,
 * the third leads to the detailed page.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class MajorLegalEURegionPopup
{
    private Button _confirmAllButton = null!;
    private Button _confirmNecessaryButton = null!;
    private Button _managePrivacyButton = null!;
    private Button _legalPageButton = null!;

    protected override Node BuildLayout() => ConsentLayout.Page(
        new HeroArt(Icons.Shield, Palette.Orchid, Pattern.Rings, 460),
        TextId.LegalEuBody,
        Kit.Scroll(
            ConsentLayout.Fact(ConsentLayout.Analytics()),
            ConsentLayout.Fact(ConsentLayout.Marketing()),
            ConsentLayout.Documents(_legalPageButton = ConsentLayout.Link(TextId.LegalInformation))),
        _confirmAllButton = Kit.PrimaryButton(TextId.AcceptAll),
        _confirmNecessaryButton = Kit.SecondaryButton(TextId.NecessaryOnly),
        _managePrivacyButton = Kit.LinkButton(TextId.ManagePrivacy));
}
