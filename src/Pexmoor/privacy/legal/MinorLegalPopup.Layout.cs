/*
 * Lays out the legal page for minors. Analytics and marketing appear as switched off, which
 * matches the record: the age gate sets both choices to false for any age below 16.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class MinorLegalPopup
{
    private Button _acceptButton = null!;
    private Button _legalPageButton = null!;

    protected override Node BuildLayout() => ConsentLayout.Page(
        new HeroArt(Icons.Shield, Palette.Meadow, Pattern.Rings, 520),
        TextId.LegalMinorBody,
        Kit.Scroll(
            ConsentLayout.Necessary(),
            ConsentLayout.SwitchedOff(ConsentLayout.Analytics()),
            ConsentLayout.SwitchedOff(ConsentLayout.Marketing()),
            ConsentLayout.Documents(_legalPageButton = ConsentLayout.Link(TextId.LegalInformation))),
        _acceptButton = Kit.PrimaryButton(TextId.AcceptAndPlay));
}
