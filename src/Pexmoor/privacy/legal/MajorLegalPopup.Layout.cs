/*
 * Lays out the legal page for adults outside the EU, with the choices, partner row and legal link
 * scrolling together. The scroll area and the choices are kept in fields because SetCheckBoxes
 * fills in the switches and returns the page to its top.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class MajorLegalPopup
{
    private ScrollArea _scroll = null!;
    private ConsentChoices _choices = null!;
    private Button _acceptButton = null!;
    private Button _managePrivacyButton = null!;
    private Button _legalPageButton = null!;
    private Button _partnerPageButton = null!;

    protected override Node BuildLayout() => ConsentLayout.Page(
        new HeroArt(Icons.Shield, Palette.Orchid, Pattern.Rings, 460),
        TextId.LegalAdultBody,
        _scroll = Kit.Scroll(
            _choices = new ConsentChoices(),
            _partnerPageButton = Kit.MenuRow(Icons.People, Kit.Strong(TextId.OurPartners)),
            ConsentLayout.Documents(_legalPageButton = ConsentLayout.Link(TextId.LegalInformation))),
        _acceptButton = Kit.PrimaryButton(TextId.AcceptAndPlay),
        _managePrivacyButton = Kit.SecondaryButton(TextId.ManagePrivacy));
}
